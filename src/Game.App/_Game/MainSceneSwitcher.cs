using Engine;
using Microsoft.Extensions.Logging;

namespace _Game;

/// <summary>The intro's way out: loads the main scene when the intro ends.</summary>
public sealed class MainSceneSwitcher : Behaviour
{
    SceneManager scenes = null!;
    ILogger logger = null!;

    public void Construct(SceneManager scenes, ILoggerFactory loggers)
    {
        this.scenes = scenes;
        logger = loggers.CreateLogger<MainSceneSwitcher>();
    }

    public void SwitchToMainScene() => _ = SwitchAsync();

    async Task SwitchAsync()
    {
        try
        {
            await scenes.LoadAsync(GameInitialization.MainSceneKey, scenes.ParentScope!);
        }
        catch (Exception e)
        {
            logger.LogError(e, "START__ The main scene could not be loaded after the intro");
        }
    }
}
