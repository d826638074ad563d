/*
 * Declares which services the main scene's scope offers and how each is obtained. MainScene.Build
 * fills the public fields with objects of the scene, and Install then binds them directly, passes
 * them to factories, or has a factory search the scene through FoundInScene. The fields must
 * therefore be set before Install runs.
 */
using _CoreServicesAndTools._CameraManaging;
using _CoreServicesAndTools._HintsProviding;
using _CoreServicesAndTools._PurchasingAsm;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._NarrativesManagement;
using Engine;
using Engine.Injection;
using Engine.Rendering;
using Microsoft.Extensions.Logging;
using _Effects;
using _UI;

namespace _Game;

/// <summary>The main scene's scope: the services that live as long as the main scene, bound from the scene's own objects.</summary>
public sealed class MainSceneContextInstaller : Component, IInstaller
{
    /// <summary>
    /// The null! only quiets the compiler: a reference left unset shows up as a null in whatever is
    /// bound from it.
    /// </summary>
    public Camera mainCamera = null!;
    public Camera uiCamera = null!;
    public CameraFocuser cameraFocuser = null!;
    public CharacterNarrative characterNarrative = null!;
    public CharacterNarrative_Scrollable characterNarrativeScrollable = null!;
    public CharacterNarrativeAnimation[] characterNarrativeAnimations = [];
    public UIGamePlay uiGamePlay = null!;
    public HintsController hintsController = null!;

    public void Install(Bindings bind)
    {
        bind.Single<LocationStarter>();
        bind.Single<PrefabsFactory>();
        bind.Instance(hintsController);
        bind.Instance(uiGamePlay);
        bind.Single<IUIInteractionHelper, UIInteractionHelper>();
        // The UI camera comes first; both arguments are of type Camera, so swapping them would
        // still compile.
        bind.Single(_ => new CameraProvider(uiCamera, mainCamera, cameraFocuser));
        bind.Single<HintsProvider>().Eager();
        bind.Single<Purchaser>();
        bind.Single<CollectFX_Invoker>().As<IUI_FXHelper>();
        // The search runs when the factory is called, not while Install is binding, so a missing
        // panel fails at that point.
        bind.Single(_ => FoundInScene<TopUIPanelCollectFXTargetPositions>());
        // Registered as the purchaser's listener from the start, so no purchase goes ungranted.
        bind.Single<PurchaseHandler>().Eager();
        bind.Single(_ => FoundInScene<PopupInfoPanel>());
        bind.Single<DialogsManager>().Eager();
        bind.Single<LocationEffectsManager>();
        bind.Single(s => new NarrativeProvider(characterNarrative, characterNarrativeScrollable, characterNarrativeAnimations,
            s.Resolve<ILogger<NarrativeProvider>>())).As<ICharacterNarrative>().Eager();
    }

    /// <summary>
    /// Searches from the installer's own object, the scene root, downwards. Inactive objects count
    /// because the HUD starts switched off. With no match it throws, naming the type, as in "The
    /// main scene holds no PopupInfoPanel."
    /// </summary>
    T FoundInScene<T>() where T : Component =>
        SceneObject.GetComponentInChildren<T>(includeInactive: true) ?? throw new InvalidOperationException($"The main scene holds no {typeof(T).Name}.");
}
