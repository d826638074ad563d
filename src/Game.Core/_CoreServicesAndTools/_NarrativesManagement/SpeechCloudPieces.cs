using System.Numerics;
using Engine;
using Engine.Templates;
using Engine.UI;

namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>
/// The parts every speech cloud is made of, in 1080p canvas units as the art is drawn: the 9-slice
/// body with its four tails (one shown), the text, the tap arrow and the voiced cloud's scroll bar.
/// </summary>
static class SpeechCloudPieces
{
    public const string Art = "ui/narrative/";
    const string Font = "NotoSans";
    const float FontSize = 44f, SmallestFontSize = 26f;

    // A tail's base reaches this far into the body, past its outline; its outer edge is this far from the side.
    const float TailReach = 22, TailSideOffset = 56;
    const float TextPadding = 64, TextTop = 48;
    static readonly Vector2 TailSize = new(104, 88);
    static readonly Color Ink = new(0.12f, 0.16f, 0.3f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);

    public static ObjectBuilder Cloud(ObjectBuilder parent, string name, Vector2 position, Vector2 size, CloudTail shown)
    {
        var cloud = parent.Child(name).Rect(Center, Center, Center, position, size).Image(Art + "cloud_body");
        var image = cloud.Object.GetComponent<Image>()!;
        image.Type = ImageType.Sliced;
        image.Border = new SliceBorder(96);
        foreach (var tail in Enum.GetValues<CloudTail>()) Tail(cloud, tail).SetActive(tail == shown);
        return cloud;
    }

    public static Image TailOf(ObjectBuilder cloud, CloudTail tail) =>
        cloud.Object.Transform.Find("Tail" + tail)!.SceneObject.GetComponent<Image>()!;

    static ObjectBuilder Tail(ObjectBuilder cloud, CloudTail tail)
    {
        var right = tail is CloudTail.RightUp or CloudTail.RightDown;
        var up = tail is CloudTail.RightUp or CloudTail.LeftUp;
        var anchor = new Vector2(right ? 1 : 0, up ? 1 : 0);
        var pivot = new Vector2(right ? 1 : 0, up ? 0 : 1);
        var position = new Vector2(right ? -TailSideOffset : TailSideOffset, up ? -TailReach : TailReach);
        var key = "cloud_tail_" + (up ? "top_" : "bottom_") + (right ? "right" : "left");
        return cloud.Child("Tail" + tail).Rect(anchor, anchor, pivot, position, TailSize).Image(Art + key);
    }

    /// <summary>The typed line, from the cloud's top inside its padding.</summary>
    public static UIText Text(ObjectBuilder cloud, string name, float height)
    {
        var text = cloud.Child(name).Rect(new(0, 1), Vector2.One, new(0.5f, 1), new(0, -TextTop), new(-2 * TextPadding, height))
            .Text("", Font, FontSize, Engine.Text.HorizontalAlignment.Left, Engine.Text.VerticalAlignment.Top, Ink);
        var component = text.Object.GetComponent<UIText>()!;
        component.Overflow = Engine.Text.TextOverflowMode.Overflow;
        return component;
    }

    /// <summary>The hidden copy of a cloud's text, laid out like it, that finds each page's font size.</summary>
    public static UIText FontSizer(ObjectBuilder cloud, string name, float height)
    {
        var sizer = Text(cloud, name, height);
        sizer.AutoSize = true;
        sizer.FontSizeMin = SmallestFontSize;
        sizer.FontSizeMax = FontSize;
        sizer.SceneObject.SetActive(false);
        return sizer;
    }

    /// <summary>A voiced cloud: the text in a masked viewport the player drags, and the scroll bar clear of the corners.</summary>
    public static NarrativeCloud_Scrollable VoicedCloud(ObjectBuilder cloud, float cloudHeight)
    {
        // The track runs 72 px below the top (clear of the close button) to 56 px above the bottom.
        var thumbTravel = (cloudHeight - 128) / 2 - 30;
        var viewportHeight = cloudHeight - 2 * TextTop + 8;
        var viewport = cloud.Child("Viewport").Rect(Vector2.Zero, Vector2.One, Center, new(-12, 0), new(-2 * TextPadding - 24, viewportHeight - cloudHeight))
            .Image(null, Color.Clear);
        viewport.Object.AddComponent<RectMask>();
        viewport.Object.AddComponent<NarrativeCloudGestureDetectorUI>();
        // As tall as the viewport: the automatic scroll keeps each revealed line above the text's bottom edge.
        var text = viewport.Child("Message").Rect(new(0, 1), Vector2.One, new(0.5f, 1), Vector2.Zero, new(0, viewportHeight))
            .Text("", Font, FontSize, Engine.Text.HorizontalAlignment.Left, Engine.Text.VerticalAlignment.Top, Ink);
        var revealable = text.Object.GetComponent<UIText>()!;
        revealable.Overflow = Engine.Text.TextOverflowMode.Overflow;
        var track = cloud.Child("ScrollTrack").Rect(new(1, 0), new(1, 1), Center, new(-40, -8), new(12, -128)).Image(Art + "cloud_scroll_track");
        var thumb = track.Child("Thumb").Rect(Center, Center, Center, new(0, thumbTravel), new(16, 60)).Image(Art + "cloud_scroll_thumb");
        var scroll = viewport.Object.AddComponent<NarrativeCloud_Scroll>();
        scroll._text = revealable;
        scroll._scrollBg = track.Object;
        scroll._scrollPointer = thumb.Object.GetComponent<RectTransform>()!;
        scroll._startPointerYPos = thumbTravel;
        scroll._endPointerYPos = -thumbTravel;
        var voiced = cloud.Object.AddComponent<NarrativeCloud_Scrollable>();
        voiced._text = revealable;
        voiced._scroll = scroll;
        return voiced;
    }

    public static RectTransform Arrow(ObjectBuilder cloud, bool voiced) =>
        cloud.Child("TapArrow").Rect(new(1, 0), new(1, 0), Center, new(voiced ? -100 : -76, 52), new(48, 44)).Image(Art + "tap_arrow")
            .SetActive(false).Object.GetComponent<RectTransform>()!;
}
