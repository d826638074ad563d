using System.Numerics;
using Engine;
using Engine.Templates;

namespace _UI;

/// <summary>The error dialog: a title, the caller's message and an OK button that closes it.</summary>
[Template(DialogsManager.ERROR_DIALOG_KEY)]
static class ErrorInfoDialogTemplate
{
    const string TitleEntry = "Dialogs/ErrorTitle", OkEntry = "General/Ok";

    /// <summary>The start-up shows this dialog also when the string tables failed to load; then its words are these.</summary>
    const string EnglishTitle = "Oops!", EnglishOk = "OK";

    public static SceneObject Build(SceneBuilder b)
    {
        var panel = DialogPieces.Dialog<ErrorInfoDialog>(b, DialogsManager.ERROR_DIALOG_KEY, new Vector2(960, 580), -20, TitleEntry, out var dialog);
        dialog.infoText = DialogPieces.Message(panel);
        DialogPieces.PrimaryButton(panel, "OkButton", OkEntry, dialog.Hide);
        foreach (var text in dialog.SceneObject.GetComponentsInChildren<LocalizedText>(includeInactive: true))
            text.fallback = text.entry.ToString() switch { TitleEntry => EnglishTitle, OkEntry => EnglishOk, _ => null };
        return dialog.SceneObject;
    }
}
