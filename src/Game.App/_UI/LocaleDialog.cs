namespace _UI;

/// <summary>The language dialog. Loaded by its key through <see cref="DialogsManager"/>.</summary>
public class LocaleDialog : DialogOnWire;
