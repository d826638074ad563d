/*
 * Fades a set of renderers together by tweening a float on each one's material. Start collects the
 * renderers once and raises the initialized flag; a fade requested earlier waits for that flag in
 * a coroutine. Both routes end in StartFade, which replaces the running sequence and stores the
 * callback that FinishFade calls at the end. Disabling the component kills the fade.
 */
using System.Collections;
using _Items;
using Engine;
using Engine.Events;
using Engine.Rendering;
using Engine.Tweening;

namespace _Utils;

/// <summary>
/// The older fade: every renderer below <see cref="GameObjectToFade"/> takes the fade material and
/// its "_Alpha" runs from <see cref="fadeSettings"/>' From to its To.
/// </summary>
public sealed class ItemsFadeAction : Behaviour
{
    const string AlphaParameter = "_Alpha";

    public SceneObject? GameObjectToFade;
    public FromTo<float> fadeSettings = new(1f, 0f);
    public float duration = 1f;
    public Ease fadeEase = Ease.Linear;
    public bool disableObjectAfterFade;
    public readonly SceneEvent OnFadeFinished = new();
    public Action? OnFadeComplete;

    /// <summary>The look every renderer takes for the fade; without one the built-in fade shader.</summary>
    public Material? _fadeMaterial;

    readonly List<Renderer> _renderers = [];
    readonly Action invokeOnFadeComplete;
    readonly Action finishFade;
    Sequence _mySequence;
    Action? pendingCallback;
    bool _initialized;

    public ItemsFadeAction()
    {
        // Reads OnFadeComplete when the fade ends, so handlers added after construction are called
        // too.
        invokeOnFadeComplete = () => OnFadeComplete?.Invoke();
        finishFade = FinishFade;
    }

    protected override void Start()
    {
        GameObjectToFade ??= SceneObject;
        // Collected only here, inactive children included; a renderer added below the object later
        // is not faded.
        GameObjectToFade.GetComponentsInChildren(_renderers, includeInactive: true);
        _initialized = true;
        // Links the scene event to the delegate that the parameterless Fade ends with; a fade
        // given its own callback raises neither unless that callback does.
        OnFadeComplete += OnFadeFinished.Invoke;
    }

    public void Fade() => Fade(fadeSettings.From, fadeSettings.To, duration, fadeEase, invokeOnFadeComplete);

    public void Fade(float from, float to, float duration, Ease ease, Action? callback)
    {
        if (_initialized) StartFade(from, to, duration, ease, callback);
        else StartCoroutine(FadeOnceInitialized(from, to, duration, ease, callback));
    }

    /// <summary>Calls back once the renderers are collected (at once when they already are).</summary>
    public IEnumerator WaitForInitializationComplete(Action? callback)
    {
        while (!_initialized) yield return null;
        callback?.Invoke();
    }

    public void KillFade() => _mySequence.Kill();

    public void DisableObjectAfterFade(bool disable) => disableObjectAfterFade = disable;

    protected override void OnDisable() => KillFade();

    IEnumerator FadeOnceInitialized(float from, float to, float duration, Ease ease, Action? callback)
    {
        yield return WaitForInitializationComplete(null);
        StartFade(from, to, duration, ease, callback);
    }

    void StartFade(float from, float to, float duration, Ease ease, Action? callback)
    {
        _mySequence.Kill();
        pendingCallback = callback;
        var sequence = Tween.Sequence();
        foreach (var renderer in _renderers)
        {
            if (_fadeMaterial is not null) renderer.Material.CopyFrom(_fadeMaterial);
            else renderer.Material.Shader = MaterialShaders.Fade;
            renderer.Material.SetFloat(AlphaParameter, from);
            // Inserting each tween at 0 runs them side by side: five renderers with a duration of
            // 1 finish after 1 second, not 5.
            sequence.Insert(0f, renderer.TweenFloat(AlphaParameter, to, duration).SetEase(ease));
        }
        _mySequence = sequence.OnComplete(finishFade);
    }

    void FinishFade()
    {
        // Runs before the callback, so listeners see the final active state; with
        // disableObjectAfterFade false it switches the object on.
        GameObjectToFade?.SetActive(!disableObjectAfterFade);
        var callback = pendingCallback;
        // Cleared before the call, because a callback that starts another fade stores a new
        // pendingCallback, which clearing afterwards would erase.
        pendingCallback = null;
        callback?.Invoke();
    }
}
