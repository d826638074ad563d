using _Analytics;
using Engine;

namespace _Game;

/// <summary>The intro's way out: a first tap only counts, the second brings up the skip button, which loads the main scene at once.</summary>
public sealed class SkipCutSceneController : Behaviour
{
    public SceneObject overallButton = null!;
    public SceneObject skipButton = null!;
    public SceneObject darkOverlay = null!;
    public MainSceneSwitcher mainSceneSwitcher = null!;

    bool isFirstTapHappened;

    protected override void Start()
    {
        overallButton.SetActive(true);
        skipButton.SetActive(false);
        darkOverlay.SetActive(false);
    }

    public void OnOverallButtonTapped()
    {
        if (!isFirstTapHappened)
        {
            AnalyticsLogger.LogIntroTapFirstTime();
            isFirstTapHappened = true;
            return;
        }
        AnalyticsLogger.LogIntroTapSecondTime();
        AnalyticsLogger.LogIntroSkipShown();
        overallButton.SetActive(false);
        skipButton.SetActive(true);
    }

    public void OnSkipClicked()
    {
        darkOverlay.SetActive(true);
        AnalyticsLogger.LogIntroSkipClicked();
        mainSceneSwitcher.SwitchToMainScene();
    }
}
