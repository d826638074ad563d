using System.Numerics;
using _CoreServicesAndTools._MainInfrastructure;
using Engine;
using Engine.Animation;
using Engine.Templates;
using Engine.UI;

namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>
/// Builds the narrator panels on a canvas: the cloud from the 9-slice body and
/// the tail towards the speaker, the text, the close area and the tap arrow, and for the voiced
/// panel the voiced cloud with its scroll bar. Both panels start hidden.
/// </summary>
public static class NarratorPanelBuilder
{
    const string Art = "ui/narrative/";
    const string Font = "NotoSans";
    static readonly Vector2 Center = new(0.5f, 0.5f);
    static readonly Vector2 CloudSize = new(1000, 330);
    static readonly Vector2 CloudPosition = new(180, -300);
    static readonly Vector2 CharacterSize = new(520, 520);
    const float CharacterEdgeOffset = 250, BackdropHeight = 330;

    public static CharacterNarrative BuildTyped(ObjectBuilder canvas)
    {
        var panel = Panel(canvas, "CharacterNarrative");
        var view = panel.Object.AddComponent<CharacterNarrative>();
        // Beside the panel, not on it: the panel hides from inside the typing routine.
        var typing = canvas.Child("CharacterNarrativeTyping").Object.AddComponent<DialogsTextTyping>();
        var items = panel.Child("Items").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero);
        var dialog = Cloud(items, "CloudDialog", CloudPosition);
        var monolog = Cloud(items, "CloudMonolog", CloudPosition + new Vector2(0, 40));
        view.dialogsTextTyping = typing;
        view.itemsParent = items.Transform;
        view.cloudDialog = dialog.Object.GetComponent<Image>()!;
        view.cloudMonolog = monolog.Object.GetComponent<Image>()!;
        view.messageDialogText = Text(dialog, "MessageDialog").Object.GetComponent<UIText>()!;
        view.messageMonologText = Text(monolog, "MessageMonolog").Object.GetComponent<UIText>()!;
        view.arrowDialog = Arrow(dialog);
        view.arrowMonolog = Arrow(monolog);
        view.arrowDialogOriginY = view.arrowDialog.AnchoredPosition.Y;
        view.arrowMonologOriginY = view.arrowMonolog.AnchoredPosition.Y;
        view.closeButton = CloseButton(panel, view.narrativeButtonClicked);
        panel.SetActive(false);
        return view;
    }

    public static CharacterNarrative_Scrollable BuildVoiced(ObjectBuilder canvas)
    {
        var panel = Panel(canvas, "CharacterNarrative_Scrollable");
        var view = panel.Object.AddComponent<CharacterNarrative_Scrollable>();
        var items = panel.Child("Items").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero);
        var (dialog, dialogCloud) = VoicedCloud(items, "CloudDialog", CloudPosition);
        var (monolog, monologCloud) = VoicedCloud(items, "CloudMonolog", CloudPosition + new Vector2(0, 40));
        view.itemsParent = items.Transform;
        view._narrativeCloudDialog = dialog;
        view._narrativeCloudMonolog = monolog;
        view._messageDialogText = dialog._text;
        view._messageMonologText = monolog._text;
        view.arrowDialog = Arrow(dialogCloud);
        view.arrowMonolog = Arrow(monologCloud);
        view.closeButton = CloseButton(panel, view.OnNarrativeButtonClicked);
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

    static ObjectBuilder Cloud(ObjectBuilder parent, string name, Vector2 position)
    {
        var cloud = parent.Child(name).Rect(Center, Center, Center, position, CloudSize).Image(Art + "cloud_body");
        var image = cloud.Object.GetComponent<Image>()!;
        image.Type = ImageType.Sliced;
        image.Border = new SliceBorder(96);
        cloud.Child("Tail").Rect(new(0, 0), new(0, 0), new(1, 1), new(70, 40), new(150, 120)).Image(Art + "cloud_tail_bottom_left");
        return cloud;
    }

    static ObjectBuilder Text(ObjectBuilder cloud, string name)
    {
        var text = cloud.Child(name).Rect(new(0, 1), Vector2.One, new(0.5f, 1), new(0, -60), new(-140, 210))
            .Text("", Font, 44f, Engine.Text.HorizontalAlignment.Left, Engine.Text.VerticalAlignment.Top, new Color(0.12f, 0.16f, 0.3f));
        text.Object.GetComponent<UIText>()!.Overflow = Engine.Text.TextOverflowMode.Overflow;
        return text;
    }

    static (NarrativeCloud_Scrollable, ObjectBuilder) VoicedCloud(ObjectBuilder parent, string name, Vector2 position)
    {
        var cloud = Cloud(parent, name, position);
        var viewport = cloud.Child("Viewport").Rect(Vector2.Zero, Vector2.One, Center, new(0, -10), new(-140, -120)).Image(null, Color.Clear);
        viewport.Object.AddComponent<RectMask>();
        viewport.Object.AddComponent<NarrativeCloudGestureDetectorUI>();
        var text = viewport.Child("Message").Rect(new(0, 1), Vector2.One, new(0.5f, 1), Vector2.Zero, new(0, 210))
            .Text("", Font, 44f, Engine.Text.HorizontalAlignment.Left, Engine.Text.VerticalAlignment.Top, new Color(0.12f, 0.16f, 0.3f));
        var revealable = text.Object.GetComponent<UIText>()!;
        revealable.Overflow = Engine.Text.TextOverflowMode.Overflow;
        var track = cloud.Child("ScrollTrack").Rect(new(1, 0.5f), new(1, 0.5f), Center, new(-50, 0), new(18, 220)).Image(Art + "cloud_scroll_track");
        var thumb = track.Child("Thumb").Rect(new(0.5f, 0.5f), new(0.5f, 0.5f), Center, new(0, 80), new(18, 60)).Image(Art + "cloud_scroll_thumb");
        var scroll = viewport.Object.AddComponent<NarrativeCloud_Scroll>();
        scroll._text = revealable;
        scroll._scrollBg = track.Object;
        scroll._scrollPointer = thumb.Object.GetComponent<RectTransform>()!;
        scroll._startPointerYPos = 80;
        scroll._endPointerYPos = -80;
        var voiced = cloud.Object.AddComponent<NarrativeCloud_Scrollable>();
        voiced._text = revealable;
        voiced._scroll = scroll;
        return (voiced, cloud);
    }

    static RectTransform Arrow(ObjectBuilder cloud) =>
        cloud.Child("TapArrow").Rect(new(1, 0), new(1, 0), Center, new(-90, 60), new(56, 40)).Image(Art + "tap_arrow")
            .SetActive(false).Object.GetComponent<RectTransform>()!;

    /// <summary>The whole panel takes the tap; the visible close button appears after the short delay.</summary>
    static SceneObject CloseButton(ObjectBuilder panel, Action onTap)
    {
        panel.Child("TapArea").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero).Image(null, Color.Clear).Button(onTap);
        return panel.Child("CloseButton").Rect(Vector2.One, Vector2.One, Vector2.One, new(-40, -40), new(110, 110)).Image(Art + "close_button").Object;
    }
}
