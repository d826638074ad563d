using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._ResourcesManaging;
using Engine;

namespace _Game;

/// <summary>
/// The join button of the social page: it opens the page, and the first time the player comes
/// back from it the game pays the rewarded-advertisement amount of coins, once per installation.
/// </summary>
public sealed class FacebookTest : Behaviour
{
    public const string JOIN_PRESSED = "JOIN_PRESSED";
    public const string HINT_RECEIVED = "HINT_RECEIVED";

    ResourceManager resourceAbTestFacade = null!;
    GameConfig gameConfig = null!;

    public void Construct(ResourceManager resourceAbTestFacade, GameConfig gameConfig)
    {
        this.resourceAbTestFacade = resourceAbTestFacade;
        this.gameConfig = gameConfig;
    }

    public void OnJoinAndGetHintButtonClicked()
    {
        DataLocalSaver.SaveInt(JOIN_PRESSED, 1);
        SocialNetworkManager.OpenFacebookPage();
    }

    /// <summary>Pays the join reward unless it was paid before; the flag is stored first, so a crash cannot pay twice.</summary>
    public void GetHint()
    {
        if (IsSet(HINT_RECEIVED)) return;
        DataLocalSaver.SaveInt(HINT_RECEIVED, 1);
        resourceAbTestFacade.AddResource(gameConfig.coinsCountForRewarded, ResourceType.Coins);
    }

    protected override void Start() => RewardIfJoined();

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) RewardIfJoined();
    }

    void RewardIfJoined()
    {
        if (IsSet(JOIN_PRESSED) && !IsSet(HINT_RECEIVED)) GetHint();
    }

    static bool IsSet(string key) => DataLocalSaver.LoadInt(key, 0) != 0;
}
