using System.Numerics;
using Engine;
using Engine.Templates;

namespace _UI;

/// <summary>The error dialog: a title, the caller's message and an OK button that closes it.</summary>
[Template(DialogsManager.ERROR_DIALOG_KEY)]
static class ErrorInfoDialogTemplate
{
    public static SceneObject Build(SceneBuilder b)
    {
        var panel = DialogPieces.Dialog<ErrorInfoDialog>(b, DialogsManager.ERROR_DIALOG_KEY, new Vector2(960, 580), -20, "Dialogs/ErrorTitle", out var dialog);
        dialog.infoText = DialogPieces.Message(panel);
        DialogPieces.PrimaryButton(panel, "OkButton", "General/Ok", dialog.Hide);
        return dialog.SceneObject;
    }
}
