using Engine;
using Engine.Injection;
using Engine.Scenes;
using Microsoft.Extensions.Logging;

namespace Game;

/// <summary>The intro's way out: loads the main scene when the intro ends.</summary>
public sealed class MainSceneSwitcher : Behaviour
{
    SceneManager scenes = null!;
    InjectionScope scope = null!;
    ILogger logger = null!;

    public void Construct(SceneManager scenes, InjectionScope scope, ILoggerFactory loggers)
    {
        this.scenes = scenes;
        this.scope = scope;
        logger = loggers.CreateLogger<MainSceneSwitcher>();
    }

    public void SwitchToMainScene() => _ = SwitchAsync();

    async Task SwitchAsync()
    {
        try
        {
            // The main scene hangs off the application scope, never off the intro's own, which goes with it.
            var app = scope;
            while (app.Parent is not null) app = app.Parent;
            await scenes.LoadAsync(GameInitialization.MainSceneKey, app);
        }
        catch (Exception e)
        {
            logger.LogError(e, "START__ The main scene could not be loaded after the intro");
        }
    }
}
