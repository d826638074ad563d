/*
 * Presents a collected item and holds it on screen until the player taps. StartShowFX stores the
 * item and backpack in fields, moves the item under the presentation and starts ShowFXCoroutine,
 * which reads those fields, so one instance serves one item at a time. OnDarkBgClicked just raises
 * a flag that the coroutine polls. After the tap, BackpackItemAnimator moves the item to the
 * backpack, and onFXFinished is called last. Construct must come first, because that flight needs
 * the camera.
 */
using System.Collections;
using _BackpackScripts;
using _CoreServicesAndTools._CameraManaging;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._SoundManaging;
using _LocationsCore;
using _UI;
using Engine;
using Engine.Rendering;
using Engine.Routines;
using Engine.Text;
using Engine.Tweening;

namespace _Effects;

/// <summary>
/// The pause on a collected object: the scene darkens, the object burns in at the centre and grows,
/// its glow and name appear, and a tap anywhere sends it into the backpack.
/// </summary>
public sealed class CollectBackpackItemFX : Behaviour
{
    public const string TemplateKey = "CollectBackpackItemFX";
    public const string BURN_FX_PROP = "_T";
    public const float TEX_FADE_DURATION = 0.7f;
    public const float ICON_MOVE_UP_DURATION = 1.5f;

    public SpriteRenderer darkBg = null!;
    public WorldText itemNameTMP = null!;
    public Engine.Transform itemPlace = null!;
    public SpriteRenderer glowBg = null!;
    public Material burnMaterial = new(MaterialShaders.Burn);
    public float darkBgOpacity = 0.75f;

    Engine.Transform? itemTR;
    SpriteRenderer? itemIcon;
    ClickCatcher? closeClicker;
    ItemForBackpack? item;
    Backpack? backpack;
    bool isInitialized;
    bool isCloseClicked;
    CameraProvider? cameraProvider;
    GlobalResourcesStore? globalResourcesStore;

    public void Construct(CameraProvider provider, GlobalResourcesStore resources)
    {
        cameraProvider = provider;
        globalResourcesStore = resources;
    }

    public void StartShowFX(ItemForBackpack item, Backpack backpack, string itemName, bool destroyAfterAnimation, Action onFXFinished)
    {
        SceneObject.SetActive(true);
        if (cameraProvider is not null) Transform.Position = cameraProvider.MainCamera.Transform.Position with { Z = 0f };
        itemIcon = item.GetComponent<SpriteRenderer>();
        this.backpack = backpack;
        this.item = item;
        itemTR = item.Transform;
        if (itemIcon is not null) Init(itemIcon);
        itemPlace.SceneObject.SetActive(false);
        // The item becomes a sibling of itemPlace, so the local scale of itemPlace can later serve
        // as the base of the item's own target scale.
        item.Transform.SetParent(itemPlace.Parent);
        itemNameTMP.SceneObject.SetActive(false);
        itemNameTMP.ShowInSelectedLanguage(itemName);
        StartCoroutine(ShowFXCoroutine(destroyAfterAnimation, onFXFinished));
    }

    public void Init(SpriteRenderer itemIcon)
    {
        // Later calls stop here, which keeps OnDarkBgClicked registered once on the click catcher.
        if (isInitialized) return;
        isInitialized = true;
        glowBg.Transform.Position = itemPlace.Position with { Z = glowBg.Transform.Position.Z };
        itemIcon.SortingLayerName = GameSortingLayers.VeryTop;
        itemIcon.SortingOrder = 10;
        closeClicker = darkBg.GetComponent<ClickCatcher>();
        darkBg.Transform.Position = darkBg.Transform.Position with { Z = -28f };
        closeClicker?.OnClicked.AddListener(OnDarkBgClicked);
        glowBg.SceneObject.SetActive(false);
    }

    public void OnDarkBgClicked() => isCloseClicked = true;

    public IEnumerator ShowFXCoroutine(bool destroyAfterAnimation, Action onFXFinished)
    {
        closeClicker?.EnableInteraction(true);
        darkBg.Alpha = 0f;
        darkBg.TweenFade(darkBgOpacity, 1f);
        var tr = itemTR!;
        if (itemIcon is not null)
        {
            itemIcon.Material.Shader = burnMaterial.Shader;
            itemIcon.Material.SetFloat(BURN_FX_PROP, 0f);
            itemIcon.TweenFloat(BURN_FX_PROP, 1f, 1f);
        }
        // A place scale of 1.6 and a collectScaleFactor of 0.5 give a target of 0.8; z keeps the
        // item's own value.
        var scale = itemPlace.LocalScale * item!.collectScaleFactor;
        tr.TweenScale(scale with { Z = tr.LocalScale.Z }, 1f);
        tr.TweenJump(itemPlace.Position with { Z = tr.Position.Z }, 1f, 1, 1f);
        SoundManager.PlayBackpackStartSound();
        // Lasts as long as the burn and scale tweens, so name and glow appear on a fully grown
        // item.
        yield return new WaitForSeconds(1f);

        itemNameTMP.SceneObject.SetActive(true);
        glowBg.SceneObject.SetActive(true);
        itemNameTMP.Alpha = 0f;
        glowBg.Alpha = 0f;
        glowBg.TweenFade(1f, 0.5f);
        // The glow fades over the same 0.5 seconds, so waiting for the name covers both.
        yield return itemNameTMP.TweenFade(1f, 0.5f).WaitForCompletion();

        // Taps while it appeared do not count.
        isCloseClicked = false;
        while (!isCloseClicked) yield return null;

        closeClicker?.EnableInteraction(false);
        itemNameTMP.SceneObject.SetActive(false);
        glowBg.TweenFade(0f, 0.5f);
        darkBg.TweenFade(0f, 0.5f);
        // Lifts the item out of the presentation to the parent above it, so that the presentation
        // can be released without its child. LocationEffectsManager put the presentation under the
        // item's earlier parent, so the item returns there.
        tr.SetParent(tr.Parent?.Parent);
        yield return new BackpackItemAnimator(cameraProvider!.MainCamera, backpack!).MoveItemToBackpackWaiting(item, destroyAfterAnimation);

        SoundManager.PlayBackpackEndSound();
        yield return new WaitForSeconds(0.1f);
        item = null;
        // Comes last because the callback may release this presentation's object, as
        // LocationEffectsManager does.
        onFXFinished();
    }
}
