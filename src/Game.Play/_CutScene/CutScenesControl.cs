/*
 * Runs an array of cut scenes in order from one coroutine. Each scene gets markCompleted as its
 * callback, and the coroutine waits on isCompleted, which reads the same completed flag. That flag
 * is shared by the whole component, so just one sequence may run at a time.
 */
using System.Collections;
using _CoreServicesAndTools._SoundManaging;
using Engine;
using Engine.Events;
using Engine.Routines;

namespace _CutScene;

/// <summary>Plays its cut scenes one after another over a background sound, after a delay, and tells when the last one ends.</summary>
public sealed class CutScenesControl : Behaviour
{
    public CutScene[] cutScenes = [];
    public SoundInfo? backgroundSound;
    public readonly SceneEvent OnCutScenesFinished = new();
    public float startDelay;
    public bool playOnStart;
    public bool disablePreviousCutScene = true;

    readonly Action markCompleted;
    readonly Func<bool> isCompleted;
    bool completed;

    public CutScenesControl()
    {
        markCompleted = () => completed = true;
        isCompleted = () => completed;
    }

    protected override void Start()
    {
        if (playOnStart) PlayCutScenes();
        foreach (var cutScene in cutScenes) cutScene.Initialize();
    }

    public void PlayCutScenes() => PlayCutScenes(null);

    public void PlayCutScenes(Action? OnComplete) => StartCoroutine(PlaySequence(OnComplete));

    IEnumerator PlaySequence(Action? onComplete)
    {
        yield return new WaitForSeconds(startDelay);
        SoundManager.PlaySound(backgroundSound);
        foreach (var cutScene in cutScenes)
        {
            // Cleared before the scene starts, so that a scene which finishes inside PlayCutScene
            // still ends the wait.
            completed = false;
            cutScene.PlayCutScene(markCompleted);
            yield return new WaitUntil(isCompleted);
            // With disablePreviousCutScene false the scene stays active while the next ones play;
            // the last scene is treated the same way before the callbacks.
            cutScene.SceneObject.SetActive(!disablePreviousCutScene);
        }
        onComplete?.Invoke();
        OnCutScenesFinished.Invoke();
    }
}
