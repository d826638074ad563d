using System.Collections;
using System.Numerics;
using _CoreServicesAndTools._CameraManaging;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._SoundManaging;
using _Items;
using Engine;
using Engine.Injection;
using Engine.Rendering;
using Engine.Routines;
using Engine.Templates;
using Engine.Tweening;

namespace _LocationsCore;

/// <summary>A hidden object the player taps to collect; the set of them is the location's progress.</summary>
public sealed class Findable : Behaviour
{
    /// <summary>The brightness the found effect pulses.</summary>
    public const string B = "_B";

    const string EffectName = "Collect effect";

    public float finalFxScaleFactor = 1f;
    /// <summary>The picture of the findable in the heads-up display's item bar.</summary>
    public Sprite? uiIcon;
    public HintsTracker? hintsTracker;

    public Action<Findable, bool>? OnItemFound;
    public Action? OnInitialized;

    Engine.Transform? _finalParent;
    CameraProvider? _cameraProvider;
    GlobalResourcesStore? _globalResourcesStore;
    TemplateCatalog? _templates;
    InjectionScope? _scope;

    public Sprite? UIIconSprite => uiIcon;

    public HintsTracker? HintsTracker => hintsTracker;

    public int Index { get; private set; }

    /// <summary>Found now or restored as found from the saved state.</summary>
    public bool IsFound { get; private set; }

    /// <summary>Found and already shown as found in this play.</summary>
    public bool IsCurrentlyFound { get; private set; }

    public ItemDefClick? ItemDefClickOwner { get; private set; }

    /// <summary>The templates and scope let the found effect place its burst where the findable was.</summary>
    public void Construct(CameraProvider cameraProvider, GlobalResourcesStore globalResourcesStore, TemplateCatalog templates, InjectionScope scope)
    {
        _cameraProvider = cameraProvider;
        _globalResourcesStore = globalResourcesStore;
        _templates = templates;
        _scope = scope;
    }

    protected override void Awake() => hintsTracker ??= GetComponent<HintsTracker>();

    public void Initialize(int ind, bool isFound, Engine.Transform? finalParent)
    {
        _finalParent = finalParent;
        Index = ind;
        ItemDefClickOwner = GetComponent<ItemDefClick>();
        IsFound = isFound;
        IsCurrentlyFound = false;
        OnInitialized?.Invoke();
    }

    public void SetCurrentlyFound(bool isFound) => IsCurrentlyFound = isFound;

    public void SetHintsTracker(HintsTracker tracker) => hintsTracker = tracker;

    public void Collect()
    {
        var firstTime = !IsFound;
        IsFound = true;
        IsCurrentlyFound = true;
        OnItemFound?.Invoke(this, firstTime);
        SoundManager.PlayFindableCollectSound();
        StartCoroutine(FoundEffect());
    }

    public void PrepareForCollecting()
    {
        Transform.SetParent(_finalParent);
        Transform.KillTweens();
        if (ItemDefClickOwner?.sr is not { } sr) return;
        ItemDefClickOwner.BringToFront(sr);
        sr.Enabled = true;
        sr.Material.Shader = MaterialShaders.Brightness;
        sr.MaskInteraction = MaskInteraction.None;
    }

    IEnumerator FoundEffect()
    {
        var s = Transform.LocalScale;
        var f = finalFxScaleFactor;
        var sr = ItemDefClickOwner?.sr;
        PrepareForCollecting();

        Transform.TweenScale(s * f * 1.6f, 0.45f).SetEase(Ease.InOutSine);
        sr?.TweenFloat(B, 1f, 0.45f);
        yield return new WaitForSeconds(0.45f);

        Transform.TweenScale(s * f, 0.405f).SetEase(Ease.InOutSine);
        sr?.TweenFloat(B, 0f, 0.405f);
        yield return new WaitForSeconds(0.405f);

        Transform.TweenScale(s * f * 1.35f, 0.35f).SetEase(Ease.InOutSine);
        yield return new WaitForSeconds(0.175f);

        var effect = SpawnEffect();
        yield return new WaitForSeconds(0.175f);

        Transform.TweenScale(Vector3.Zero, 0.35f).SetEase(Ease.InOutSine);
        sr?.TweenFade(0f, 0.175f);
        yield return new WaitForSeconds(1f);

        effect?.Destroy();
    }

    /// <summary>The burst is decoration: without its template the findable still vanishes.</summary>
    SceneObject? SpawnEffect()
    {
        if (_templates is null || _scope is null || _globalResourcesStore is null) return null;
        if (!_templates.TryGet(_globalResourcesStore.collectFindableFX.Key, out var template)) return null;
        var effect = template.Instantiate(_scope, Transform.Parent ?? Transform);
        effect.Name = EffectName;
        effect.Transform.Position = Transform.Position;
        return effect;
    }
}
