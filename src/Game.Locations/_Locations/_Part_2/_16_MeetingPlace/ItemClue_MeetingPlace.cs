using _LocationsCore;

namespace LocationsData_Locations_Part_2_16_MeetingPlace_;

/// <summary>The tracks by the signpost: the shared clue behaviour, kept as the location's own type for its scene.</summary>
public sealed class ItemClue_MeetingPlace : ItemClue;
