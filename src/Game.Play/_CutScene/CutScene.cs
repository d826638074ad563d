using _CoreServicesAndTools._CameraManaging;
using Engine;
using Engine.Events;
using Engine.Rendering;
using Microsoft.Extensions.Logging;

namespace _CutScene;

/// <summary>
/// One scripted sequence of a location: its object is shown, its own animation plays, and the
/// animation's last event calls <see cref="FinishCutScene"/>.
/// </summary>
public class CutScene : Behaviour
{
    public readonly SceneEvent OnCutSceneFinished = new();
    public CameraFocuser? cameraFocuser;

    readonly Action completePlay;
    Action? playCompletion;

    public CutScene() => completePlay = CompletePlay;

    /// <summary>Answers only this play's caller: a replay must not complete an earlier play again.</summary>
    public virtual void PlayCutScene(Action OnComplete)
    {
        playCompletion = OnComplete;
        OnCutSceneFinished.RemoveListener(completePlay);
        OnCutSceneFinished.AddListener(completePlay);
        SceneObject.SetActive(true);
    }

    public virtual void Initialize()
    {
        cameraFocuser = Camera.Main?.GetComponent<CameraFocuser>();
        World?.Logger.LogDebug("cam is null {IsNull}", cameraFocuser is null);
    }

    public void FinishCutScene() => OnCutSceneFinished.Invoke();

    void CompletePlay()
    {
        var completion = playCompletion;
        playCompletion = null;
        completion?.Invoke();
    }
}
