using Engine;

namespace LocationsData_Locations_Part_2_16_MeetingPlace_._CrabminiGame;

/// <summary>Holds the crab's place in the scene for a mini-game still to come; it does nothing yet.</summary>
public sealed class CrabMiniGame : Component;
