using _LocationsCore;

/// <summary>The cove speaks only its opening, closing and clue-ready lines, so it adds no fields.</summary>
public sealed class TextData_MeetingPlace : LocationTextsData;
