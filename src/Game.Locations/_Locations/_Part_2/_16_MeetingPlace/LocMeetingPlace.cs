using _CoreServicesAndTools._MainInfrastructure;
using _LocationsCore;

namespace LocationsData_Locations_Part_2_16_MeetingPlace_;

/// <summary>The cove where the radio call said someone would wait: the first location of part 2.</summary>
public sealed class LocMeetingPlace : Location
{
    public override LocName LocName => LocName.MeetingPlace;
}
