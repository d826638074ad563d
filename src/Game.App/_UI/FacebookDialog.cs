namespace _UI;

/// <summary>The dialog inviting the player to the game's social page. Loaded by its key through <see cref="DialogsManager"/>.</summary>
public class FacebookDialog : DialogOnWire;
