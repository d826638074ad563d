using Engine;
using _LocationsCore;

namespace _LocScreensControl;

/// <summary>The root of one screen of a location: its spots that lead deeper and its back button.</summary>
public sealed class LocationScreen : Behaviour
{
    public EnterInfo[] enterInfo = [];
    public ClickCatcher? exitBtn;
    public TransitionSettings transitionSettings = null!;

    public Action<int, EnterInfo>? OnEnterClicked;
    public Action<int>? OnExitClicked;

    /// <summary>The screen the back button returns to; below 0 until the screen is entered.</summary>
    public int curExitIndex = -1;

    Transform? originEnterFocusPos;
    bool areButtonsConnected;

    public int Index { get; private set; }

    public int ExitScreenIndex => curExitIndex;

    /// <summary>The buttons are connected once, however often the screen is set up.</summary>
    public void Initialize(int index)
    {
        Index = index;
        originEnterFocusPos = transitionSettings.enterZoomInSetting.focusPosition;
        if (areButtonsConnected) return;
        areButtonsConnected = true;
        foreach (var info in enterInfo)
        {
            var spot = info;
            spot.clickCatcher.OnClicked.AddListener(() => EnterClicked(spot));
        }
        exitBtn?.OnClicked.AddListener(ExitClicked);
    }

    /// <summary>A custom focus serves its own spot only: the next spot zooms to the authored focus again.</summary>
    public TransitionSettings GetTransitionSettings(EnterInfo? info)
    {
        if (originEnterFocusPos is { } origin) transitionSettings.enterZoomInSetting.focusPosition = origin;
        if (info?.customFocusPos is { } custom) transitionSettings.enterZoomInSetting.focusPosition = custom;
        return transitionSettings;
    }

    public void ActivateScreen(bool activate) => SceneObject.SetActive(activate);

    public void EnterClicked(EnterInfo info) => OnEnterClicked?.Invoke(Index, info);

    public void ExitClicked() => OnExitClicked?.Invoke(Index);

    public void SetExitIndex(int exitIndex) => curExitIndex = exitIndex;

    public void EnableTransitionInteraction(bool enable)
    {
        exitBtn?.EnableInteraction(enable);
        foreach (var info in enterInfo) info.clickCatcher.EnableInteraction(enable);
    }
}
