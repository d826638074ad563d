using System.Numerics;
using Engine;
using Engine.Templates;
using Engine.UI;

namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>
/// Builds a story character's speech cloud over the scene: the router with its typed and voiced
/// clouds at one place, both showing the tail towards the speaker, and the tap area that takes the
/// player's taps while a line is open. It starts hidden.
/// </summary>
public static class NarrativeCloudBuilder
{
    static readonly Vector2 CloudSize = new(820, 260);

    /// <param name="position">The cloud's centre from the canvas's centre, in 1080p units.</param>
    /// <param name="speaker">Where the speaker stands, from the canvas's centre: the tail hangs from the corner nearest it.</param>
    public static NarrativeCloud Build(ObjectBuilder canvas, string name, Vector2 position, Vector2 speaker)
    {
        // Beside the cloud, not on it: the typed cloud hides from inside the typing routine.
        var typing = canvas.Child(name + "Typing").Object.AddComponent<DialogsTextTyping>();
        var center = SpeechCloudPieces.Center;
        var root = canvas.Child(name).Rect(Vector2.Zero, Vector2.One, center, Vector2.Zero, Vector2.Zero);
        var cloud = root.Object.AddComponent<NarrativeCloud>();
        // The clouds sit on the tap area, so the voiced cloud's text takes its drags while its taps reach the area.
        var tapArea = root.Child("CloudTapArea").Rect(Vector2.Zero, Vector2.One, center, Vector2.Zero, Vector2.Zero).Image(null, Color.Clear)
            .Button(cloud.OverallColliderClicked);
        var tail = TailTowards(speaker - position);

        var typedCloud = SpeechCloudPieces.Cloud(tapArea, "CloudTouchToType", position, CloudSize, tail);
        var typed = typedCloud.Object.AddComponent<NarrativeCloudTouchToType>();
        typed.dialogsTextTyping = typing;
        typed.messageText = SpeechCloudPieces.Text(typedCloud, "Message", CloudSize.Y - 96);
        typed.messageFontCorrector = SpeechCloudPieces.FontSizer(typedCloud, "MessageSizer", CloudSize.Y - 96);
        typed.RightUp = SpeechCloudPieces.TailOf(typedCloud, CloudTail.RightUp);
        typed.LeftUp = SpeechCloudPieces.TailOf(typedCloud, CloudTail.LeftUp);
        typed.LeftDown = SpeechCloudPieces.TailOf(typedCloud, CloudTail.LeftDown);
        typed.RightDown = SpeechCloudPieces.TailOf(typedCloud, CloudTail.RightDown);

        var voicedCloud = SpeechCloudPieces.Cloud(tapArea, "CloudScrollable", position, CloudSize, tail);
        var voiced = SpeechCloudPieces.VoicedCloud(voicedCloud, CloudSize.Y);
        voiced._rightUp = SpeechCloudPieces.TailOf(voicedCloud, CloudTail.RightUp);
        voiced._leftUp = SpeechCloudPieces.TailOf(voicedCloud, CloudTail.LeftUp);
        voiced._leftDown = SpeechCloudPieces.TailOf(voicedCloud, CloudTail.LeftDown);
        voiced._rightDown = SpeechCloudPieces.TailOf(voicedCloud, CloudTail.RightDown);

        cloud._narrativeCloudTouchToType = typed;
        cloud._narrativeCloudScrollable = voiced;
        typedCloud.SetActive(false);
        voicedCloud.SetActive(false);
        root.SetActive(false);
        return cloud;
    }

    static CloudTail TailTowards(Vector2 towards) => (towards.X < 0, towards.Y < 0) switch
    {
        (true, true) => CloudTail.LeftDown,
        (true, false) => CloudTail.LeftUp,
        (false, true) => CloudTail.RightDown,
        _ => CloudTail.RightUp,
    };
}
