using System.Collections;
using System.Numerics;
using _BackpackScripts;
using _CoreServicesAndTools._CameraManaging;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._SoundManaging;
using _Items;
using Engine;
using Engine.Events;
using Engine.Injection;
using Engine.Rendering;
using Engine.Routines;
using Engine.Templates;
using Engine.Tweening;
using Microsoft.Extensions.Logging;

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
    /// <summary>It flies into the backpack instead of playing the found effect.</summary>
    public bool moveToBackpack;
    /// <summary>Hidden at once when the flight starts.</summary>
    public Backpack? backpack;
    public HintsTracker? hintsTracker;

    public readonly SceneEvent OnMoveToBackpackFinished = new();
    public Action<Findable, bool>? OnItemFound;
    /// <summary>Declared for the scenes; nothing raises it.</summary>
    public Action<Findable, int>? OnItemHintStepFound;
    public Action? OnInitialized;

    Engine.Transform? _finalParent;
    CameraProvider? _cameraProvider;
    GlobalResourcesStore? _globalResourcesStore;
    TemplateCatalog? _templates;
    InjectionScope? _scope;

    public Sprite? UIIconSprite => uiIcon;

    public bool IsForBackpack => moveToBackpack;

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
        if (GetComponent<ItemForBackpack>() is not null)
        {
            // Its own presentation takes it into the backpack.
            PrepareForCollecting();
        }
        else if (moveToBackpack)
        {
            PrepareForCollecting();
            backpack?.HideInstantly(true);
            FlyToBackpack();
        }
        else
        {
            SoundManager.PlayFindableCollectSound();
            StartCoroutine(FoundEffect());
        }
    }

    /// <summary>A location without a backpack (an authoring fault) still reports the flight as over.</summary>
    void FlyToBackpack()
    {
        var bag = ItemDefClickOwner?.location?.Backpack ?? backpack;
        if (bag is null || _cameraProvider is null)
        {
            World?.Logger.LogWarning("{Name} is to fly into a backpack, but its location has none", Name);
            OnMoveToBackpackFinished.Invoke();
            return;
        }
        new BackpackItemAnimator(_cameraProvider.MainCamera, bag).MoveItemToBackpack(this, destroyAfterAnimation: true, OnMoveToBackpackFinished.Invoke);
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
