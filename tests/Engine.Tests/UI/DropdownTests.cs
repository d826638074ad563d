/*
 * Drives dropdowns through simulated taps and checks the chosen value, the list's drawing and
 * which objects the taps reach. The constructor places a field and then a button that the open
 * list covers, and runs one frame before a test starts. Picks are recorded through the value
 * callback in a shared list, and clicks that reach the covered button are counted. Screen
 * positions are pixels with y running down, while the placed offsets are canvas units with y
 * running up.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A dropdown at pixels 760..1160, 310..370 whose list of four 60-pixel items opens below it, over a later button.</summary>
public sealed class DropdownTests : IDisposable
{
    readonly InterfaceStage stage = new();
    readonly Dropdown dropdown;
    readonly List<int> picked = [];
    int behindClicks;

    /// <summary>
    /// Offset (0, 200) from the centre puts the field's middle at pixel y 540 - 200 = 340. The
    /// button at (0, 100) spans 410..470, so the list starting at 370 lies over it.
    /// </summary>
    public DropdownTests()
    {
        dropdown = stage.Place(b =>
        {
            var d = b.Object("Location").Rect(InterfaceStage.Half, InterfaceStage.Half, InterfaceStage.Half, new Vector2(0, 200), new Vector2(400, 60)).Image("ui/field");
            d.Child("Caption").Rect(Vector2.Zero, Vector2.One, InterfaceStage.Half, Vector2.Zero, Vector2.Zero).Text("", "Sans", 30);
            return d.Dropdown(["Lab", "Depot", "Tower", "Harbour"], onValueChanged: picked.Add);
        }).GetComponent<Dropdown>()!;
        stage.Place(b => b.Object("Behind").Rect(InterfaceStage.Half, InterfaceStage.Half, InterfaceStage.Half, new Vector2(0, 100), new Vector2(400, 60))
            .Image("ui/button").Button(() => behindClicks++));
        stage.Host.RunFrame();
    }

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The first item spans 370..430 with its middle at 400, and the next ones follow 60 pixels
    /// apart. Item 1 at y 460 is also inside the button behind, which is what makes the tap tests
    /// meaningful.
    /// </summary>
    static PointerTarget Item(int index) => PointerTarget.ScreenPoint(960, 400 + 60 * index);

    [Fact]
    public void A_picked_option_becomes_the_value_and_the_list_closes()
    {
        Assert.Equal("Lab", dropdown.CaptionText!.Text);

        stage.Host.Tap("Location");
        Assert.True(dropdown.IsExpanded);
        // Being later in the draw order means being on top, so the list must come after the button
        // although the button was placed later than the field.
        var order = stage.Drawn.DrawOrder();
        Assert.True(order.IndexOf("Item 0: Lab") > order.IndexOf("Behind"), string.Join(", ", order)); // only the chosen item has a background
        Assert.Equal(4, order.Count(name => name == "Label"));

        stage.Host.Tap(Item(1));
        Assert.Equal([1], picked);
        Assert.Equal("Depot", dropdown.CaptionText.Text);
        Assert.False(dropdown.IsExpanded);
        Assert.DoesNotContain("Label", stage.Drawn.DrawOrder());
        Assert.Equal(0, behindClicks);

        stage.Host.Tap(Item(1)); // closed: the button behind is reachable again
        Assert.Equal(1, behindClicks);
    }

    [Fact]
    public void A_tap_outside_the_open_list_closes_it_and_reaches_nothing_else()
    {
        var rock = stage.SceneItem("Rock", new Vector2(-6, -3));
        stage.Host.Tap("Location");

        // Taps the rock where it shows on screen: the open list has to use up this tap, so the
        // rock counts no press and the value stays at the first option.
        stage.Host.Tap("Rock");

        Assert.False(dropdown.IsExpanded);
        Assert.Empty(picked);
        Assert.Equal(0, rock.Downs);
        Assert.Equal(0, dropdown.Value);
    }

    [Fact]
    public void The_open_list_is_framed_like_the_field_and_its_options_sit_as_far_in_as_the_caption_inside_the_frame()
    {
        var padded = stage.Place(b =>
        {
            var d = b.Object("Padded").Rect(InterfaceStage.Half, InterfaceStage.Half, InterfaceStage.Half, new Vector2(-500, 200), new Vector2(400, 60)).Image("ui/field");
            var field = d.Object.GetComponent<Image>()!;
            (field.Type, field.Border) = (ImageType.Sliced, new SliceBorder(24));
            // 20 in from the field's left edge, 52 from its right.
            d.Child("Caption").Rect(Vector2.Zero, Vector2.One, InterfaceStage.Half, new Vector2(-16, 0), new Vector2(-72, 0)).Text("", "Sans", 30);
            return d.Dropdown(["Lab", "Depot", "Tower", "Harbour"], onValueChanged: picked.Add);
        }).GetComponent<Dropdown>()!;
        // Set before the tap that opens the list. The cap is lower than the 240 pixels that four
        // items of 60 need.
        padded.MaxListHeight = 150;
        stage.Host.RunFrame();

        stage.Host.Tap("Padded");
        var list = stage.World.Find("Dropdown List")!;
        var frame = list.GetComponent<Image>()!;
        var listRect = list.GetComponent<RectTransform>()!.ScreenRect;
        var viewport = list.Transform.Find("Viewport")!.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        var label = list.Transform.Find("Viewport/Content/Item 0: Lab/Label")!.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        // The list begins at y 370 and its options 20 pixels further down, so y 378 hits the frame
        // alone.
        stage.Host.Tap(PointerTarget.ScreenPoint(460, 378)); // on the frame, above the first option
        // Read between the two taps, because the second one picks an option.
        var stillOpen = (padded.IsExpanded, picked.Count);
        // The first option spans 390..450 and the second 450..510, so y 480 is the middle of the
        // second.
        stage.Host.Tap(PointerTarget.ScreenPoint(460, 480)); // the second option, below the frame's top and the first

        Assert.Equal((ImageType.Sliced, new SliceBorder(24)), (frame.Type, frame.Border));
        // The inset is the caption's distance of 20 from the field's left edge, applied on all
        // four sides; it is not the slice border of 24.
        Assert.Equal((listRect.X + 20, listRect.Y + 20, listRect.Width - 40, listRect.Height - 40), (viewport.X, viewport.Y, viewport.Width, viewport.Height));
        Assert.Equal(listRect.X + 20, label.X, 0.01f);
        Assert.Equal((true, 0), stillOpen);
        Assert.Equal([1], picked);
    }
}
