namespace _UI;

/// <summary>The offer to remove the advertisements. Loaded by its key through <see cref="DialogsManager"/>.</summary>
public class RemoveAdsDialog : DialogOnWire;
