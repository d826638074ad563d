using _CoreServicesAndTools._MainInfrastructure;
using _Game;

namespace _UI;

/// <summary>
/// The dialog asking the player to rate the game: its stars fly in one after the other once the
/// panel has landed. Rating is remembered, so the game never asks again, and opens the store page.
/// </summary>
public class RateDialog : DialogOnWire
{
    const float StarDelayStep = 0.1f;

    public RateStar[] stars = [];
    GameConfig _gameConfig = null!;

    public void Construct(GameConfig gameConfig) => _gameConfig = gameConfig;

    public override void Show(Action onClosed)
    {
        base.Show(onClosed);
        foreach (var star in stars) star.SetUp();
    }

    public override void OnShowAnimationFinished()
    {
        for (var i = 0; i < stars.Length; i++) stars[i].ShowUp(i * StarDelayStep, i == stars.Length - 1);
    }

    public void RateClicked()
    {
        DataLocalSaver.SaveGameRated();
        World?.OpenUrl(_gameConfig.AndroidRatingURI);
        Hide();
    }
}
