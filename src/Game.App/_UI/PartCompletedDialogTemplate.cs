using System.Numerics;
using Engine;
using Engine.Templates;
using static _UI.OfferPieces;

namespace _UI;

/// <summary>The part-completed dialog: the part's picture, its closing line, the next part's line and the social button.</summary>
[Template(DialogsManager.PART_COMPLETED_KEY)]
static class PartCompletedDialogTemplate
{
    public static SceneObject Build(SceneBuilder b)
    {
        var panel = DialogPieces.Dialog<PartCompletedDialog>(b, DialogsManager.PART_COMPLETED_KEY, new Vector2(1100, 760), -20,
            Texts + "PartCompletedTitle", out var dialog);
        dialog.titleText = panel.Object.Transform.Find("TitleBand/Title")!.SceneObject.GetComponent<LocalizedText>()!;
        // The coming-soon notice puts a whole line of the story in the title band: it shrinks to fit on one line.
        var title = dialog.titleText.SceneObject.GetComponent<Engine.UI.UIText>()!;
        (title.WordWrap, title.AutoSize, title.FontSizeMin, title.FontSizeMax) = (false, true, 28, 54);
        dialog.partOverText = Localized(panel, "PartOverText", new(0, -30), new(960, 130), 40, Texts + "PartCompletedTitle");
        dialog.partReadyText = Localized(panel, "PartReadyText", new(0, -160), new(960, 90), 36, Texts + "PartCompletedTitle");
        dialog.locationIcon = Icon(panel, "PartIcon", "ui/hud/clue_icon", new(0, 150), new(200, 200)).Object.GetComponent<Engine.UI.Image>()!;
        Button(panel, "SocialButton", Texts + "PartCompletedSocial", new(0, -284), new(400, 96), dialog.OnFacebookClicked);
        return dialog.SceneObject;
    }
}
