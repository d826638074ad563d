/*
 * Builds the main scene's object tree in code and returns its root, under the template key by
 * which MainSceneSwitcher loads it. Build creates the parts first and links them by plain field
 * assignment, so a part must exist before the line that hands it on. The root carries
 * MainSceneContextInstaller, whose fields are filled last from those same parts, for its Install
 * to bind.
 */
using _CoreServicesAndTools._CameraManaging;
using _CoreServicesAndTools._NarrativesManagement;
using Engine;
using Engine.Rendering;
using Engine.Templates;
using Engine.UI;
using _UI;
using _TutorialNew;

namespace _Game;

/// <summary>
/// The main scene: the cameras, the game manager with its game, the main and map menus, the
/// heads-up display, the narrator over everything, and the scope that binds the main scene's
/// services to them.
/// </summary>
[Template(GameInitialization.MainSceneKey)]
static class MainScene
{
    /// <summary>
    /// Local heights under the GameManager object: moving that object moves both anchors, which sit
    /// 10 units apart.
    /// </summary>
    const float LocationTop = 5f, LocationBottom = -5f;
    /// <summary>
    /// A higher order is drawn on top, hence the narrator's 50. The map and package menus share 10,
    /// so these numbers do not decide which of the two covers the other.
    /// </summary>
    const int MainMenuOrder = 5, MapMenuOrder = 10, HudOrder = 20, NarratorOrder = 50;

    public static SceneObject Build(SceneBuilder b)
    {
        var root = b.Object(GameInitialization.MainSceneKey).Add<MainSceneContextInstaller>(out var installer);

        var mainCamera = root.Child("Main Camera").LocalPosition(0, 0, -10).Add<Camera>(out var camera).Add<CameraFocuser>(out var focuser);
        mainCamera.Object.Tag = Camera.MainCameraTag;
        camera.BackgroundColor = Color.FromHex("#1A1F2E");
        focuser.cam = camera;
        root.Child("UI Camera").Add<Camera>(out var uiCamera);

        var manager = root.Child("GameManager").Add<GameManager>(out var gameManager).Add<Game>(out var game)
            .Add<LocationMetricsTracker>(out var metrics);
        gameManager.gameMain = game;
        game.locMetricsTracker = metrics;
        gameManager.topLocPos = manager.Child("TopLocPos").LocalPosition(0, LocationTop).Transform;
        gameManager.bottomLocPos = manager.Child("BottomLocPos").LocalPosition(0, LocationBottom).Transform;

        // The two menus refer to each other: the map menu is built first and passed to the package
        // menu, and only then can its own packsMenu be set.
        var mapMenu = MapMenuBuilder.Build(root.Child("MapMenuCanvas").Canvas(MapMenuOrder));
        var packsMenu = PackageMenuBuilder.Build(root.Child("PackageMenuCanvas").Canvas(MapMenuOrder), mapMenu);
        mapMenu.packsMenu = packsMenu;
        MainMenuBuilder.Build(root.Child("MainMenuCanvas").Canvas(MainMenuOrder), mapMenu, packsMenu, TutorialManagerBuilder.Build(root));
        root.Child("RewardedTimeManager").Add<RewardedTimeManager>();
        root.Child("SpecialOffersSystem").Add<SpecialOffersSystem>();
        root.Child("SocialNetworkManager").Add<SocialNetworkManager>();

        var hud = root.Child("HUD").Canvas(HudOrder);
        var uiGamePlay = UIGamePlayScene.BuildOn(hud);
        // Switched off only once built; the references taken from it below hold while it is
        // inactive.
        hud.SetActive(false);
        gameManager.uiGamePlay = uiGamePlay;
        gameManager.hintsController = uiGamePlay.hintsController;

        var narrator = root.Child("NarratorCanvas").Canvas(NarratorOrder);
        installer.characterNarrative = NarratorPanelBuilder.BuildTyped(narrator);
        installer.characterNarrativeScrollable = NarratorPanelBuilder.BuildVoiced(narrator);
        installer.characterNarrativeAnimations = NarratorPanelBuilder.BuildCharacters(narrator);

        installer.mainCamera = camera;
        installer.uiCamera = uiCamera;
        installer.cameraFocuser = focuser;
        installer.uiGamePlay = uiGamePlay;
        installer.hintsController = uiGamePlay.hintsController;
        return root;
    }
}
