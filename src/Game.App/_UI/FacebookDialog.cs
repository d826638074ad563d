using _Game;

namespace _UI;

/// <summary>The dialog inviting the player to the game's pages on the social networks. Loaded by its key through <see cref="DialogsManager"/>.</summary>
public class FacebookDialog : DialogOnWire
{
    public void OnFacebookClicked() => SocialNetworkManager.OpenFacebookPage();

    public void OnInstagramClicked() => SocialNetworkManager.OpenInstagramPage();

    /// <summary>The game has no page on this network yet.</summary>
    public void OnTikTokClicked() { }
}
