/*
 * Drives a vertical scroll view with simulated drags, wheel turns and taps, and checks where its
 * content ends up. xUnit makes a new instance for each test, so the constructor gives each one a
 * fresh stage with the list at its top and inertia off. The tests act through the stage's host,
 * then read the content's anchored Y, which runs from 0 at the top of the list to 800 at its end
 * (1200 of content less 400 of view). The normalized position runs the other way, from 1 down to
 * 0.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A 400 x 400 view in the screen's centre (pixels 760..1160, 340..740) on twelve 100-unit buttons.</summary>
public sealed class ScrollTests : IDisposable
{
    readonly InterfaceStage stage = new();
    readonly ScrollRect scroll;
    readonly RectTransform content;
    readonly List<int> clicked = [];

    public ScrollTests()
    {
        var view = stage.Place(b =>
        {
            var v = b.Object("View").Rect(InterfaceStage.Half, InterfaceStage.Half, InterfaceStage.Half, Vector2.Zero, new Vector2(400, 400))
                .Image("ui/panel").ScrollRect();
            // Anchors and pivot lie on the view's top edge, so an anchored Y of 0 puts the list's
            // top on the view's top, and a larger Y moves the list up.
            var list = v.Child("Content").Rect(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 1200)).ScrollContent();
            for (var i = 0; i < 12; i++)
            {
                // A for loop has one variable for all its rounds; without this copy each button
                // would report 12.
                var index = i;
                list.Child($"Item {i}").Rect(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -100 * i), new Vector2(0, 100))
                    .Image("ui/row").Button(() => clicked.Add(index));
            }
            return v;
        });
        scroll = view.GetComponent<ScrollRect>()!;
        content = scroll.Content!;
        // Without a glide a drag ends exactly where the pointer let go, so positions can be
        // checked as plain numbers.
        scroll.Inertia = false;
        stage.Host.RunFrame();
    }

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Pixel Y grows downwards, so dragging up subtracts. Fewer frames over the same distance make
    /// a faster drag.
    /// </summary>
    void DragUp(float pixels, int frames = 6) =>
        stage.Host.Drag(PointerTarget.ScreenPoint(960, 640), PointerTarget.ScreenPoint(960, 640 - pixels), frames);

    [Fact]
    public void Dragging_moves_the_content_within_its_range_and_never_clicks_what_it_started_on()
    {
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);

        DragUp(300);
        Assert.Equal(300f, content.AnchoredPosition.Y, 2);
        // 1 - 300 / 800 = 0.625.
        Assert.Equal(0.625f, scroll.VerticalNormalizedPosition, 3);

        DragUp(300);
        DragUp(300);
        Assert.Equal(800f, content.AnchoredPosition.Y, 2); // the bottom of the list on the bottom of the view
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(0f, content.AnchoredPosition.X);

        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(400f, content.AnchoredPosition.Y, 2);
        Assert.Empty(clicked);

        // Pixel 560 is 220 below the view's top; with the content moved up by 400 that is 620 down
        // the list, inside item 6 (600 to 700).
        stage.Host.Tap(PointerTarget.ScreenPoint(960, 560));
        Assert.Equal([6], clicked);
    }

    [Fact]
    public void The_view_clips_drawing_and_hits_to_itself()
    {
        // Row 3 lies at pixels 240..340, just above the view.
        Assert.False(stage.World.PointerRouter.IsOverInterface(new Vector2(960, 300)));
        Assert.True(stage.World.PointerRouter.IsOverInterface(new Vector2(960, 360)));
        var drawn = stage.Drawn.DrawOrder();
        // With the list at its top, item 3 spans pixels 640 to 740 and ends on the view's lower
        // edge, where item 4 begins.
        Assert.Contains("Item 3", drawn);
        Assert.DoesNotContain("Item 4", drawn); // wholly outside: not even submitted
        Assert.Equal(new Rect(760, 340, 400, 400), stage.Drawn.Find("Item 0")!.Value.Item.ClipRect);
    }

    [Fact]
    public void The_wheel_scrolls_the_view_under_the_pointer()
    {
        var changes = new List<Vector2>();
        scroll.onValueChanged.AddListener(changes.Add);

        stage.Host.Scroll(PointerTarget.ScreenPoint(960, 540), new Vector2(0, -2));
        Assert.Equal(120f, content.AnchoredPosition.Y, 2);
        // Two notches moved 120, so five back would be 300; the content stops at 0 instead.
        stage.Host.Scroll(PointerTarget.ScreenPoint(960, 540), new Vector2(0, 5));
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);
        stage.Host.Scroll(PointerTarget.ScreenPoint(100, 100), new Vector2(0, -2));
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);

        // 1 - 120 / 800 = 0.85, then back to 1. The turn outside the view adds no third entry.
        Assert.Equal([new Vector2(0, 0.85f), new Vector2(0, 1)], changes);
    }

    [Fact]
    public void With_inertia_the_content_glides_on_after_a_fast_drag_and_stops_at_the_end()
    {
        scroll.Inertia = true;
        DragUp(150, frames: 3);
        var released = content.AnchoredPosition.Y;
        stage.Host.RunFrames(5);
        Assert.True(content.AnchoredPosition.Y > released + 50, $"{content.AnchoredPosition.Y} after release at {released}");

        stage.Host.RunFor(5f);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.InRange(content.AnchoredPosition.Y, released, 800f);
    }

    [Fact]
    public void A_scrollbar_shows_the_view_and_dragging_its_handle_scrolls()
    {
        var bar = stage.Place(b =>
        {
            var s = b.Object("Bar").Rect(InterfaceStage.Half, InterfaceStage.Half, InterfaceStage.Half, new Vector2(220, 0), new Vector2(20, 400)).Image("ui/track");
            s.Child("Handle").Rect(Vector2.Zero, Vector2.One, InterfaceStage.Half, Vector2.Zero, Vector2.Zero).Image("ui/handle");
            return s.Add<Scrollbar>();
        }).GetComponent<Scrollbar>()!;
        bar.HandleRect = bar.Transform.Find("Handle")!.SceneObject.GetComponent<RectTransform>();
        scroll.VerticalScrollbar = bar;
        stage.Host.RunFrame();
        Assert.Equal(1 / 3f, bar.Size, 3);
        Assert.Equal(1f, bar.Value);
        // The handle is as long as the visible share of the list, 400 / 1200 of a 400 pixel bar,
        // and lies at the top because the value is 1.
        Assert.Equal(new Rect(1170, 340, 20, 133.333f), bar.HandleRect!.ScreenRect with { Height = MathF.Round(bar.HandleRect.ScreenRect.Height, 3) });

        // Down 2/3 * 400 / 2 pixels: half of the handle's travel.
        stage.Host.Drag(PointerTarget.ScreenPoint(1180, 400), PointerTarget.ScreenPoint(1180, 400 + 400 / 3f), frames: 4);
        Assert.Equal(0.5f, bar.Value, 3);
        Assert.Equal(0.5f, scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(400f, content.AnchoredPosition.Y, 1);
    }
}
