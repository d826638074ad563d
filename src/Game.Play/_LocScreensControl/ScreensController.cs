/*
 * Shows one of a location's screens at a time and runs the transitions between them. Construct has
 * to supply the camera before Start, which prepares and hides the screens and then shows the
 * first. A tap on a spot or a back button arrives in OnEnterClicked or OnExitClicked, which check
 * the indices and start a coroutine that covers, plays one half, switches, plays the other half
 * and uncovers. There is no history stack: each screen remembers only where it was last entered
 * from.
 */
using System.Collections;
using _CoreServicesAndTools._CameraManaging;
using Engine;
using Engine.Physics2D;
using Engine.Rendering;
using Microsoft.Extensions.Logging;

namespace _LocScreensControl;

/// <summary>
/// The screens of a location, one shown at a time. Entering zooms into the tapped spot under the
/// overlay, switches and draws back; leaving fades the overlay in and out around the switch. The
/// game is locked for the whole of a transition.
/// </summary>
public sealed class ScreensController : Behaviour
{
    public int startScreenIndex;
    /// <summary>Kept for the scenes' data; the start screen has no way back.</summary>
    public int startExitIndex;
    public int clueScreenIndex;
    public LocationScreen[] screens = [];
    public SpriteRenderer overlay = null!;
    public Collider2D? interactionBlocker;

    /// <summary>The previous and the new screen's index, also for the first switch at start.</summary>
    public Action<int, int>? OnScreenSwitched;

    ScreenTransitionHandler? transitionHandler;
    int currentScreenIndex;
    CameraProvider? cameraProvider;

    /// <summary>
    /// False until Start has built the handler.
    /// </summary>
    public bool IsTransitionRunning => transitionHandler?.IsTransitionRunning ?? false;

    public int CurrentScreenIndex => currentScreenIndex;

    public void Construct(CameraProvider provider) => cameraProvider = provider;

    protected override void Start()
    {
        overlay.SceneObject.SetActive(false);
        transitionHandler = new ScreenTransitionHandler(overlay, cameraProvider ?? throw new InvalidOperationException($"{Name} was not constructed with a camera."));
        for (var i = 0; i < screens.Length; i++)
        {
            var screen = screens[i];
            screen.Initialize(i);
            screen.ActivateScreen(false);
            // Assigned, not added, so this controller is the one receiver and replaces a handler
            // set earlier.
            screen.OnEnterClicked = OnEnterClicked;
            screen.OnExitClicked = OnExitClicked;
        }
        // Set before the switch so that the first notification carries the start index twice, for
        // example (2, 2) for a start screen of 2.
        currentScreenIndex = startScreenIndex;
        SwitchToScreen(startScreenIndex);
    }

    public void SwitchToScreen(int screenIndex)
    {
        if (!IsScreen(screenIndex))
        {
            World?.Logger.LogWarning("{Name} has no screen {Index}", Name, screenIndex);
            return;
        }
        var previous = currentScreenIndex;
        // The previous index can be out of range when startScreenIndex was. Hiding comes before
        // showing, so a switch to the current screen still leaves it active.
        if (IsScreen(previous)) screens[previous].ActivateScreen(false);
        // Updated before the callback, so listeners that read CurrentScreenIndex get the new
        // screen.
        currentScreenIndex = screenIndex;
        screens[screenIndex].ActivateScreen(true);
        OnScreenSwitched?.Invoke(previous, screenIndex);
    }

    public bool IsScreenActive(int screenIndex) => currentScreenIndex == screenIndex;

    public bool IsClueScreenActive() => IsScreenActive(clueScreenIndex);

    /// <summary>
    /// The blocker is active exactly when the game is not, hence the negation; without a blocker
    /// this does nothing.
    /// </summary>
    public void EnableGameInteraction(bool enable) => interactionBlocker?.SceneObject.SetActive(!enable);

    public void EnableTransitionInteraction(bool enable)
    {
        // Reaches the hidden screens too, so a screen shown later already has the state set here.
        foreach (var screen in screens) screen.EnableTransitionInteraction(enable);
    }

    public void OnEnterClicked(int curScreenIndex, EnterInfo enterInfo)
    {
        if (!IsScreen(enterInfo.enterScreenIndex) || !IsScreen(curScreenIndex))
        {
            World?.Logger.LogWarning("{Name}: a spot of screen {From} leads to screen {To}, which is not there", Name, curScreenIndex, enterInfo.enterScreenIndex);
            return;
        }
        // Overwritten on each entry: a screen entered from 1 and later from 3 goes back to 3.
        screens[enterInfo.enterScreenIndex].SetExitIndex(curScreenIndex);
        StartCoroutine(Enter(screens[curScreenIndex].GetTransitionSettings(enterInfo), enterInfo.enterScreenIndex));
    }

    /// <summary>A screen never entered has nowhere to go back to, which is no fault.</summary>
    public void OnExitClicked(int curScreenIndex)
    {
        if (!IsScreen(curScreenIndex)) return;
        var exitIndex = screens[curScreenIndex].ExitScreenIndex;
        if (exitIndex < 0) return;
        if (!IsScreen(exitIndex))
        {
            World?.Logger.LogWarning("{Name}: the back button of screen {From} leads to screen {To}, which is not there", Name, curScreenIndex, exitIndex);
            return;
        }
        StartCoroutine(Exit(screens[curScreenIndex].GetTransitionSettings(null), exitIndex));
    }

    IEnumerator Enter(TransitionSettings settings, int screenIndex)
    {
        Cover();
        // The switch has to wait for this half to end, otherwise the screens would change while
        // the overlay is still fading in.
        yield return Handler.MakeEnterZoomIn(settings);
        SwitchToScreen(screenIndex);
        yield return Handler.MakeEnterZoomOut(settings);
        Uncover();
    }

    IEnumerator Exit(TransitionSettings settings, int screenIndex)
    {
        Cover();
        yield return Handler.MakeExitFade(settings, fadeIn: true);
        SwitchToScreen(screenIndex);
        yield return Handler.MakeExitFade(settings, fadeIn: false);
        Uncover();
    }

    void Cover()
    {
        // Start and Uncover leave the overlay inactive, so it is turned on before the first half
        // fades it.
        overlay.SceneObject.SetActive(true);
        EnableGameInteraction(false);
    }

    void Uncover()
    {
        overlay.SceneObject.SetActive(false);
        EnableGameInteraction(true);
    }

    bool IsScreen(int index) => index >= 0 && index < screens.Length;

    /// <summary>
    /// Set in Start, so the transitions can run only after it.
    /// </summary>
    ScreenTransitionHandler Handler => transitionHandler!;
}
