namespace _UI;

/// <summary>The settings dialog: sound switches, language, restore and privacy. Loaded by its key through <see cref="DialogsManager"/>.</summary>
public class SettingsDialog : DialogOnWire;
