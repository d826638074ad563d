using System.Numerics;
using _CoreServicesAndTools._MainInfrastructure;
using Engine;
using Engine.Animation;
using Engine.Templates;
using Engine.UI;

namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>
/// Builds the narrator panels on a canvas: the cloud with its tail towards the speaker, the text,
/// the close area and the tap arrow, and for the voiced panel the voiced cloud with its scroll bar.
/// Both panels start hidden.
/// </summary>
public static class NarratorPanelBuilder
{
    const string Art = SpeechCloudPieces.Art;
    static readonly Vector2 Center = SpeechCloudPieces.Center;
    static readonly Vector2 CloudSize = new(1000, 330);
    static readonly Vector2 CloudPosition = new(120, -300), MonologOffset = new(0, 40);
    static readonly Vector2 CharacterSize = new(520, 520);
    const float CharacterEdgeOffset = 250, BackdropHeight = 330;

    public static CharacterNarrative BuildTyped(ObjectBuilder canvas)
    {
        var panel = Panel(canvas, "CharacterNarrative");
        var view = panel.Object.AddComponent<CharacterNarrative>();
        // Beside the panel, not on it: the panel hides from inside the typing routine.
        var typing = canvas.Child("CharacterNarrativeTyping").Object.AddComponent<DialogsTextTyping>();
        var items = Items(panel, view.narrativeButtonClicked);
        var dialog = Cloud(items, "CloudDialog", CloudPosition);
        var monolog = Cloud(items, "CloudMonolog", CloudPosition + MonologOffset);
        view.dialogsTextTyping = typing;
        view.itemsParent = items.Transform;
        view.cloudDialog = dialog.Object.GetComponent<Image>()!;
        view.cloudMonolog = monolog.Object.GetComponent<Image>()!;
        view.messageDialogText = SpeechCloudPieces.Text(dialog, "MessageDialog", CloudSize.Y - 120);
        view.messageMonologText = SpeechCloudPieces.Text(monolog, "MessageMonolog", CloudSize.Y - 120);
        view.tmpDialogFontSizeFitter = SpeechCloudPieces.FontSizer(dialog, "MessageDialogSizer", CloudSize.Y - 120);
        view.tmpMonologFontSizeFitter = SpeechCloudPieces.FontSizer(monolog, "MessageMonologSizer", CloudSize.Y - 120);
        view.arrowDialog = SpeechCloudPieces.Arrow(dialog, voiced: false);
        view.arrowMonolog = SpeechCloudPieces.Arrow(monolog, voiced: false);
        view.arrowDialogOriginY = view.arrowDialog.AnchoredPosition.Y;
        view.arrowMonologOriginY = view.arrowMonolog.AnchoredPosition.Y;
        view.closeButton = CloseButton(items);
        panel.SetActive(false);
        return view;
    }

    public static CharacterNarrative_Scrollable BuildVoiced(ObjectBuilder canvas)
    {
        var panel = Panel(canvas, "CharacterNarrative_Scrollable");
        var view = panel.Object.AddComponent<CharacterNarrative_Scrollable>();
        var items = Items(panel, view.OnNarrativeButtonClicked);
        var dialogCloud = Cloud(items, "CloudDialog", CloudPosition);
        var monologCloud = Cloud(items, "CloudMonolog", CloudPosition + MonologOffset);
        var dialog = SpeechCloudPieces.VoicedCloud(dialogCloud, CloudSize.Y);
        var monolog = SpeechCloudPieces.VoicedCloud(monologCloud, CloudSize.Y);
        view.itemsParent = items.Transform;
        view._narrativeCloudDialog = dialog;
        view._narrativeCloudMonolog = monolog;
        view._messageDialogText = dialog._text;
        view._messageMonologText = monolog._text;
        view.arrowDialog = SpeechCloudPieces.Arrow(dialogCloud, voiced: true);
        view.arrowMonolog = SpeechCloudPieces.Arrow(monologCloud, voiced: true);
        view.closeButton = CloseButton(items);
        panel.SetActive(false);
        return view;
    }

    static ObjectBuilder Panel(ObjectBuilder canvas, string name)
    {
        return canvas.Child(name).Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero);
    }

    /// <summary>
    /// The speaking characters, Dask and Lumen, after the panels so they stand in front of them: each a
    /// half-body on the panel's bottom edge with the part's glow behind it, hidden until a line opens.
    /// </summary>
    public static CharacterNarrativeAnimation[] BuildCharacters(ObjectBuilder canvas, GamePartType part = GamePartType.Part_1)
    {
        var left = Edge(canvas, "NarratorLeft", Vector2.Zero, CharacterEdgeOffset);
        var right = Edge(canvas, "NarratorRight", new(1, 0), -CharacterEdgeOffset);
        var backdrop = Art + (part == GamePartType.Part_2 ? "narrator_backdrop_ice" : "narrator_backdrop_teal");
        return
        [
            Character(canvas, "NarratorDask", "narrator_dask", CharacterSkin.Dask, backdrop, left, right),
            Character(canvas, "NarratorLumen", "narrator_lumen", CharacterSkin.Lumen, backdrop, left, right),
        ];
    }

    static RectTransform Edge(ObjectBuilder canvas, string name, Vector2 anchor, float x) =>
        canvas.Child(name).Rect(anchor, anchor, new(0.5f, 0), new(x, 0), CharacterSize).Object.GetComponent<RectTransform>()!;

    static CharacterNarrativeAnimation Character(ObjectBuilder canvas, string name, string rigKey, CharacterSkin skin, string backdrop,
        RectTransform left, RectTransform right)
    {
        var bottom = new Vector2(0.5f, 0);
        var holder = canvas.Child(name).Rect(Vector2.Zero, Vector2.Zero, bottom, new(CharacterEdgeOffset, 0), CharacterSize);
        holder.Child("Backdrop").Rect(bottom, bottom, Center, new(0, BackdropHeight), new(640, 640)).Image(backdrop);
        var rig = holder.Child("Rig").Rect(bottom, bottom, bottom, Vector2.Zero, CharacterSize).SkeletonGraphic(rigKey, null, "idle");
        var anim = holder.Object.AddComponent<CharacterNarrativeAnimation>();
        anim._skins = [skin];
        anim._animSkinNames = ["default"];
        anim._charAnim = rig.Object.GetComponent<SkeletonAnimation>()!;
        anim.rtr = holder.Object.GetComponent<RectTransform>()!;
        anim.leftPos = left;
        anim.rightPos = right;
        holder.SetActive(false);
        return anim;
    }

    // The narrator stands below-left of the cloud; the right side mirrors the whole cloud.
    static ObjectBuilder Cloud(ObjectBuilder items, string name, Vector2 position) =>
        SpeechCloudPieces.Cloud(items, name, position, CloudSize, CloudTail.LeftDown);

    /// <summary>
    /// The whole panel takes the tap, the clouds included: they sit on the tap area, so a voiced
    /// cloud's text still takes its drags while its taps reach the panel.
    /// </summary>
    static ObjectBuilder Items(ObjectBuilder panel, Action onTap) =>
        panel.Child("TapArea").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero).Image(null, Color.Clear).Button(onTap)
            .Child("Items").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero);

    /// <summary>Shows after the short delay, on the cloud's top corner away from the speaker, mirrored with the cloud.</summary>
    static SceneObject CloseButton(ObjectBuilder items)
    {
        var corner = CloudPosition + new Vector2(CloudSize.X / 2 - 18, CloudSize.Y / 2 + 30);
        return items.Child("CloseButton").Rect(Center, Center, Center, corner, new(88, 88)).Image(Art + "close_button").Object;
    }
}
