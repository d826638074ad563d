/*
 * Builds a canvas with the manager's object and the two blockers under it, and hands the
 * references to the TutorialManager it returns. The pop-up hangs from the root instead, so
 * switching the manager's object does not switch it.
 */
using System.Numerics;
using _UI;
using Engine;
using Engine.Templates;
using Engine.UI;

namespace _TutorialNew;

/// <summary>The tutorial's part of the main scene: its manager, the panels' blockers and its own info pop-up.</summary>
static class TutorialManagerBuilder
{
    /// <summary>Over the heads-up display, under the narrator.</summary>
    const int SortingOrder = 25;
    const float TopPanelHeight = 180, BottomPanelHeight = 200;

    public static TutorialManager Build(ObjectBuilder root)
    {
        var canvas = root.Child("TutorialCanvas").Canvas(SortingOrder);
        var manager = canvas.Child("TutorialManager").Rect(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero).Add<TutorialManager>(out var tutorial);
        // A fully clear image, there to cover the panel rather than to be seen; BlockUI switches
        // both blockers together.
        tutorial.topPanelBlocker = manager.Child("TopPanelBlocker").Rect(new(0, 1), Vector2.One, new(0.5f, 1), Vector2.Zero, new(0, TopPanelHeight))
            .Image(null, Color.Clear).SetActive(false);
        tutorial.bottomPanelBlocker = manager.Child("BottomPanelBlocker").Rect(Vector2.Zero, new(1, 0), new(0.5f, 0), Vector2.Zero, new(0, BottomPanelHeight))
            .Image(null, Color.Clear).SetActive(false);
        var info = InfoPanelTemplate.Build(root.Builder);
        info.Transform.SetParent(root.Transform);
        tutorial.infoPanel = info.GetComponent<PopupInfoPanel>()!;
        // Stays off until StartTutorial switches it on.
        manager.SetActive(false);
        return tutorial;
    }
}
