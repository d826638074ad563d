using Engine;
using Microsoft.Extensions.Logging;

namespace _Game;

/// <summary>The intro's way out: loads the main scene when the intro ends, or offers the start-up's retry when it cannot.</summary>
public sealed class MainSceneSwitcher : Behaviour
{
    SceneManager scenes = null!;
    StartUpErrorDialog errorDialog = null!;
    ILogger logger = null!;
    bool isSwitching;

    public void Construct(SceneManager scenes, StartUpErrorDialog errorDialog, ILoggerFactory loggers)
    {
        this.scenes = scenes;
        this.errorDialog = errorDialog;
        logger = loggers.CreateLogger<MainSceneSwitcher>();
    }

    /// <summary>The intro's end and its skip both come here: only the first call loads the main scene.</summary>
    public void SwitchToMainScene()
    {
        if (isSwitching) return;
        isSwitching = true;
        _ = SwitchAsync();
    }

    async Task SwitchAsync()
    {
        try
        {
            await scenes.LoadAsync(GameInitialization.MainSceneKey, scenes.ParentScope!);
        }
        catch (Exception e) when (!IsDestroyed)
        {
            logger.LogError(e, "START__ The main scene could not be loaded after the intro; the player is offered a retry");
            errorDialog.Show(SceneObject.Transform);
        }
    }
}
