namespace _UI;

/// <summary>The dialog asking the player to rate the game. Loaded by its key through <see cref="DialogsManager"/>.</summary>
public class RateDialog : DialogOnWire;
