/*
 * Holds the location's lines as public fields, which NewLifeScene.Texts finds by reflection and
 * fills, using each field's name as its key in the text table. Renaming a field therefore changes
 * the key it asks for, and a property or a private field would be left out.
 */
using _LocationsCore;

/// <summary>The office's own lines: the final line after the floppy loads, the tutorial's panels and narratives.</summary>
public sealed class TextData_NewLife : LocationTextsData
{
    public LocationText daskFinalText = new();

    public LocationText infoForBook = new();
    public LocationText infoForPen_1 = new();
    public LocationText infoForPen_2 = new();
    public LocationText infoFloppy_1 = new();
    public LocationText infoFloppy_2 = new();
    public LocationText infoLaptop_1 = new();
    public LocationText infoLaptop_2 = new();
    public LocationText infoLaptop_3 = new();
    public LocationText infoCoffee_1 = new();
    public LocationText infoCoffee_2 = new();
    public LocationText audioTape_1 = new();
    public LocationText audioTape_2 = new();
    public LocationText audioTape_3 = new();
    public LocationText audioTape_4 = new();
    public LocationText audioTape_5 = new();
    public LocationText clue_1 = new();
    public LocationText clue_2 = new();
    public LocationText clue_3 = new();

    public LocationText daskSaysAfterComp = new();
    public LocationText daskSpeaksAboutFloppyText = new();

    public LocationText lumenWakeupText = new();
    /// <summary>
    /// NewLifeScene also passes these two names as plain strings to ForBackpack, so a rename must
    /// be repeated there.
    /// </summary>
    public LocationText backpackCassette = new();
    public LocationText backpackFloppy = new();
}
