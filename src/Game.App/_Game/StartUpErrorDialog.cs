using _CoreServicesAndTools._MainInfrastructure;
using _UI;
using Engine;
using Engine.Injection;
using Engine.Localization;
using Engine.Templates;
using Microsoft.Extensions.Logging;

namespace _Game;

/// <summary>
/// What the player sees when the way from launch to the main scene breaks: the error dialog with
/// the start-up's message, whose OK starts again from the start scene.
/// </summary>
public sealed class StartUpErrorDialog(TemplateCatalog templates, InjectionScope scope, SceneManager scenes, LoadingScreenController loadingScreen,
    LocalizationService localization, ILogger<StartUpErrorDialog> logger)
{
    const string MessageFallback = "Merrow Bay could not start. Tap OK to try again.";
    static readonly LocalizedString Message = new("General", "startUpErrorText");

    /// <summary>Hides the loading screen and shows the dialog under <paramref name="parent"/>, in the scene that failed to move on.</summary>
    public void Show(Transform parent)
    {
        loadingScreen.HideLoadingScreen();
        var dialog = templates.Get(DialogsManager.ERROR_DIALOG_KEY).Instantiate(scope, parent).GetComponent<ErrorInfoDialog>()!;
        // The string tables may be what failed; then the message comes in English from here.
        dialog.SetInfoMessage(localization.IsInitialized ? Message.GetLocalizedString(localization) : MessageFallback);
        dialog.Show(Retry);
    }

    /// <summary>Starts again from the start scene.</summary>
    public void Retry() => _ = RetryAsync();

    async Task RetryAsync()
    {
        try
        {
            await scenes.LoadAsync(GameStartup.StartSceneKey, scope);
        }
        catch (Exception e)
        {
            logger.LogError(e, "START__ The start scene could not be loaded again");
        }
    }
}
