using _CoreServicesAndTools._SkinManaging;
using Engine;
using Engine.Injection;
using Engine.Routines;
using Engine.Templates;
using Microsoft.Extensions.Logging;

namespace _CoreServicesAndTools._MainInfrastructure;

/// <summary>
/// The loading screen as a service: one copy of the "LoadingScreen" template, made at creation,
/// hidden, and kept across scene loads over everything else. Its background follows the skin
/// service's current look each time it is shown.
/// </summary>
public sealed class LoadingScreenController
{
    readonly LoadingScreen _loadingScreen;
    readonly SkinService _skinService;
    readonly ILogger logger;

    public LoadingScreenController(TemplateCatalog templates, InjectionScope scope, World world, SkinService skinService,
        ILogger<LoadingScreenController> logger)
    {
        ArgumentNullException.ThrowIfNull(templates);
        ArgumentNullException.ThrowIfNull(world);
        _skinService = skinService ?? throw new ArgumentNullException(nameof(skinService));
        this.logger = logger ?? throw new ArgumentNullException(nameof(logger));
        var root = templates.Get(LoadingScreenTemplate.Key).Build();
        root.SetActive(false);
        scope.InjectTree(root);
        world.MarkPersistent(root);
        _loadingScreen = root.GetComponent<LoadingScreen>()
            ?? throw new InvalidOperationException($"The template '{LoadingScreenTemplate.Key}' has no {nameof(LoadingScreen)} on its root.");
    }

    /// <summary>The one copy, for code that runs a whole load through it (the start-up's scene loads).</summary>
    public LoadingScreen LoadingScreen => _loadingScreen;

    public void ShowLoadingScreen()
    {
        var skin = _skinService.CurrentSkin;
        logger.LogDebug("BGG__ Loading screen shows the {Skin} background", skin);
        _loadingScreen.UpdateView(skin);
        _loadingScreen.Show();
    }

    public void HideLoadingScreen() => _loadingScreen.Hide();

    public void SetLoadingProgress(float progress) => _loadingScreen.SetLoadingProgress(progress);

    public FrameWait WaitUntilProgressFinishes() => _loadingScreen.WaitUntilProgressFinishes();
}
