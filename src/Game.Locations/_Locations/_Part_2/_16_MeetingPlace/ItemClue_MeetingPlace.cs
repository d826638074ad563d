using _LocationsCore;

namespace LocationsData_Locations_Part_2_16_MeetingPlace_;

/// <summary>
/// The tracks by the signpost. The cove is a single screen, so no screen change calls for the
/// clue-ready line: the tracks say it themselves as they appear.
/// </summary>
public sealed class ItemClue_MeetingPlace : ItemClue
{
    public override void Activate()
    {
        base.Activate();
        if (screensController is null) StartCoroutine(SayClueReady());
    }
}
