using System.Collections;
using _LocationsCore;
using Engine.Routines;

namespace __MiniGame;

/// <summary>The mini-game's texts: the location's text asset and the opening line, with whether the player has closed it.</summary>
public sealed class MiniGameTextsData
{
    public LocationTextsData? CurrentLocationTextData;
    public MiniGameText InitialText = new();
    public Action? OnInitialTextCompleted;
    public bool InitialTextCompleted;

    /// <summary>Waits for the player to close the opening line; a mini-game without one waits for ever.</summary>
    public IEnumerator WaitUntilInitialTextCompleted(Action OnComplete)
    {
        yield return new WaitUntil(() => InitialTextCompleted);
        OnComplete();
    }
}
