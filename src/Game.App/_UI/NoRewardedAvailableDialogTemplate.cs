using System.Numerics;
using Engine;
using Engine.Templates;

namespace _UI;

/// <summary>The dialog saying no advertisement video is ready to watch: a plain dialog with an OK button.</summary>
[Template(DialogsManager.NO_REWARDED_AVAILABLE_DIALOG_KEY)]
static class NoRewardedAvailableDialogTemplate
{
    public static SceneObject Build(SceneBuilder b)
    {
        var panel = DialogPieces.Dialog<DialogOnWire>(b, DialogsManager.NO_REWARDED_AVAILABLE_DIALOG_KEY, new Vector2(960, 580), -20,
            "Dialogs/NoRewardedTitle", out var dialog);
        DialogPieces.Message(panel, "Dialogs/NoRewardedText");
        DialogPieces.PrimaryButton(panel, "OkButton", "General/Ok", dialog.Hide);
        return dialog.SceneObject;
    }
}
