using _Analytics;
using _CoreServicesAndTools._MainInfrastructure;
using _Game;
using Engine.UI;

namespace _UI;

/// <summary>The dialog shown when a part of the story is finished; the same template is the notice that more is coming.</summary>
public class PartCompletedDialog : DialogOnWire
{
    public Image locationIcon = null!;
    public LocalizedText titleText = null!;
    public LocalizedText partOverText = null!;
    public LocalizedText partReadyText = null!;
    protected PartInfo? _partInfo;

    /// <param name="isDialogComplete">True for a finished part, false for the coming-soon notice.</param>
    public void SetupForPartCompletion(PartInfo info, bool isDialogComplete)
    {
        if (!isDialogComplete)
        {
            SetupForComingSoon(info);
            return;
        }
        _partInfo = info;
        locationIcon.Sprite = info.packIcon;
        partOverText.SetEntry(info.partOverText);
        partReadyText.SetEntry(info.partReadyText);
        partReadyText.SceneObject.SetActive(info.isNextPartReady);
        AnalyticsLogger.LogPartCompletedDialogShown(info.partType);
    }

    /// <summary>The notice of a part not playable yet: its own words in place of the title and the message, and no ready line.</summary>
    public void SetupForComingSoon(PartInfo info)
    {
        _partInfo = info;
        locationIcon.Sprite = info.packIcon;
        titleText.SetEntry(info.partOverText);
        partOverText.SetEntry(info.partReadyText);
        partReadyText.SceneObject.SetActive(false);
    }

    public void OnFacebookClicked()
    {
        SocialNetworkManager.OpenFacebookPage();
        if (_partInfo is { } part) AnalyticsLogger.logFacebookButtonClicked(part.partType);
        Hide();
    }
}
