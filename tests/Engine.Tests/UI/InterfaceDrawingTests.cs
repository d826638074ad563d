/*
 * Checks what the interface hands to the renderer: order, rectangles, texture areas, colours and
 * material settings. A test places objects on the stage, runs at least one frame and reads the
 * recorded draws by object name. Since the recording comes from a frame, a change made afterwards
 * shows up only after another frame has run. Expected rectangles are in screen pixels with y
 * running down, on a 1920 x 1080 screen where one canvas unit is one pixel.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tests.Support;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class InterfaceDrawingTests : IDisposable
{
    readonly InterfaceStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The sky has the highest order in its layer and is still drawn first, before even the canvas
    /// with order -5. \"Hud after\" is placed after the popup but stays below it, because the
    /// popup's own canvas has order 10 and the main one 0.
    /// </summary>
    [Fact]
    public void Interface_items_draw_after_the_world_by_canvas_order_then_hierarchy()
    {
        var sky = stage.World.Add(new SceneObject("Sky"));
        sky.AddComponent(new SpriteRenderer { Sprite = new Sprite("sky"), SortingLayerName = TestSortingLayers.Overlay, SortingOrder = short.MaxValue });
        stage.Panel("Hud", Vector2.Zero, new Vector2(100, 100));
        var popup = stage.Panel("Popup", Vector2.Zero, new Vector2(100, 100));
        popup.AddComponent<Canvas>().SortingOrder = 10;
        stage.Panel("Popup child", Vector2.Zero, new Vector2(50, 50), popup.Transform);
        stage.Panel("Hud after", Vector2.Zero, new Vector2(100, 100));
        // Placed as a scene root so that it is a canvas of its own and not nested in the main one.
        // It has no image and so does not appear in the draw order itself.
        var back = stage.Place(b => b.Object("Back canvas").Canvas(sortingOrder: -5), root: true);
        stage.Panel("Backdrop", Vector2.Zero, new Vector2(1920, 1080), back.Transform);

        stage.Host.RunFrame();

        Assert.Equal(["Sky", "Backdrop", "Hud", "Hud after", "Popup", "Popup child"], stage.Drawn.DrawOrder());
        var hud = stage.Drawn.Find("Hud")!.Value;
        Assert.True(hud.Item.ScreenSpace);
        // A 100 x 100 panel centred on (960, 540) has its top-left corner at (910, 490).
        Assert.Equal(new Rect(910, 490, 100, 100), hud.ScreenRect);
        Assert.Equal(0, hud.SortingOrder);
        // The child has no canvas and takes its order from the nearest one above it, the popup's.
        Assert.Equal(10, stage.Drawn.Find("Popup child")!.Value.SortingOrder);
        Assert.False(stage.Drawn.Find("Sky")!.Value.Item.ScreenSpace);
    }

    [Fact]
    public void A_switched_off_canvas_or_a_clear_group_draws_nothing_and_groups_multiply_their_alpha()
    {
        var outer = stage.Place(b => b.Object("Outer").Rect(Vector2.Zero, Vector2.One, InterfaceStage.Half, Vector2.Zero, Vector2.Zero).CanvasGroup(alpha: 0.5f));
        var inner = stage.Place(b => b.Object("Inner").Rect(Vector2.Zero, Vector2.One, InterfaceStage.Half, Vector2.Zero, Vector2.Zero).CanvasGroup(alpha: 0.5f), outer.Transform);
        stage.Place(b => b.Object("Icon").Rect(InterfaceStage.Half, InterfaceStage.Half, InterfaceStage.Half, Vector2.Zero, new Vector2(10, 10)).Image("icon", Color.Red), inner.Transform);

        stage.Host.RunFrame();
        // Both groups above the icon count: 0.5 * 0.5 = 0.25.
        Assert.Equal(Color.Red.WithAlpha(0.25f), stage.Drawn.Find("Icon")!.Value.Color);

        outer.GetComponent<CanvasGroup>()!.Alpha = 0;
        stage.Host.RunFrame();
        Assert.False(stage.Drawn.IsDrawn("Icon"));

        // The outer group is made visible again first, so that the missing icon can only be due to
        // the switched-off canvas.
        outer.GetComponent<CanvasGroup>()!.Alpha = 1;
        stage.Canvas.Enabled = false;
        stage.Host.RunFrame();
        Assert.False(stage.Drawn.IsDrawn("Icon"));
        // The point is the icon's centre: a canvas that is off must not catch the pointer either.
        Assert.False(stage.World.PointerRouter.IsOverInterface(new Vector2(960, 540)));
    }

    /// <summary>
    /// Texture areas count y from the bottom, so the vertical fill keeps the lowest 25 pixels
    /// (565..590) with v from 0 to 0.25. Preserving the aspect fits 150 x 100 into the rectangle
    /// and centres it, leaving 25 pixels on both sides. Slicing keeps the border's pixel size and
    /// stretches the rest: 200 - 2 * 30 = 140 wide, and 30 of the sprite's 150 pixels is u 0.2.
    /// Borders of 150 + 150 exceed 200 and shrink by 2/3 to 100 each.
    /// </summary>
    public static TheoryData<string, Action<Image>, string[]> Images => new()
    {
        // each item: "x y w h | uv x y w h" in screen pixels, bottom row first; the image is 200 x 100
        // at pixels 860..1060, 490..590, its sprite 150 x 100 pixels
        { "simple", _ => { }, ["860 490 200 100 | 0 0 1 1"] },
        { "preserve aspect", i => i.PreserveAspect = true, ["885 490 150 100 | 0 0 1 1"] },
        { "filled horizontally", i => (i.Type, i.FillAmount) = (ImageType.Filled, 0.25f), ["860 490 50 100 | 0 0 0.25 1"] },
        { "filled vertically", i => (i.Type, i.FillMethod, i.FillAmount) = (ImageType.Filled, FillMethod.Vertical, 0.25f), ["860 565 200 25 | 0 0 1 0.25"] },
        { "filled to nothing", i => (i.Type, i.FillAmount) = (ImageType.Filled, 0f), [] },
        {
            "sliced", i => (i.Type, i.Border) = (ImageType.Sliced, new SliceBorder(30, 20, 30, 20)),
            [
                "860 570 30 20 | 0 0 0.2 0.2", "890 570 140 20 | 0.2 0 0.6 0.2", "1030 570 30 20 | 0.8 0 0.2 0.2",
                "860 510 30 60 | 0 0.2 0.2 0.6", "890 510 140 60 | 0.2 0.2 0.6 0.6", "1030 510 30 60 | 0.8 0.2 0.2 0.6",
                "860 490 30 20 | 0 0.8 0.2 0.2", "890 490 140 20 | 0.2 0.8 0.6 0.2", "1030 490 30 20 | 0.8 0.8 0.2 0.2",
            ]
        },
        // the edges shrink to meet in the middle; the stretched middle has no width left
        { "sliced, borders wider than the image", i => (i.Type, i.Border) = (ImageType.Sliced, new SliceBorder(150, 0, 150, 0)),
            ["860 490 100 100 | 0 0 1 1", "960 490 100 100 | 0 0 1 1"] },
    };

    [Theory]
    [MemberData(nameof(Images))]
    public void Images_draw_whole_filled_or_sliced(string _, Action<Image> configure, string[] expected)
    {
        var image = stage.Panel("Pic", Vector2.Zero, new Vector2(200, 100)).GetComponent<Image>()!;
        // Sprite sizes are in world units, so the 150 x 100 pixels are divided by the pixels per
        // unit. The aspect and slicing rows depend on this size.
        image.Sprite = new Sprite("ui/frame") { Size = new Vector2(150, 100) / SpriteSizes.ArtPixelsPerUnit };
        configure(image);

        stage.Host.RunFrame();

        // Rounding hides float noise such as 0.19999999, and the invariant culture keeps a point
        // as decimal separator on any machine.
        static string Round(float v) => MathF.Round(v, 3).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // An image can give several draws, one per slice, and they are compared in drawing order.
        // The \"is var\" patterns always match and merely name the two rectangles, so the empty
        // string is never used.
        var drawn = stage.Drawn.FindAll("Pic").Select(d => d.ScreenRect is var r && d.Item.UvRect is var uv
            ? $"{Round(r.X)} {Round(r.Y)} {Round(r.Width)} {Round(r.Height)} | {Round(uv.X)} {Round(uv.Y)} {Round(uv.Width)} {Round(uv.Height)}" : "");
        Assert.Equal(expected, drawn);
    }

    /// <summary>
    /// A radial fill is passed on as a draw kind with its amount, not cut into smaller rectangles
    /// as the straight fills are. The test sets only the shader, so the _Grayscale value of 1 has
    /// to come with it.
    /// </summary>
    [Fact]
    public void A_radial_fill_and_a_grayscale_image_tell_the_backend_so()
    {
        var image = stage.Panel("Timer", Vector2.Zero, new Vector2(100, 100)).GetComponent<Image>()!;
        (image.Type, image.FillMethod, image.FillAmount) = (ImageType.Filled, FillMethod.Radial360, 0.3f);
        image.Material.Shader = MaterialShaders.Grayscale;

        stage.Host.RunFrame();

        var draw = stage.Drawn.Find("Timer")!.Value;
        Assert.Equal((DrawKind.RadialFill, 0.3f, MaterialShaders.Grayscale), (draw.Kind, draw.Item.FillAmount, draw.Material.Shader));
        Assert.Equal(1f, draw.Material.GetFloat("_Grayscale"));
    }

    [Fact]
    public void Interface_tweens_move_resize_and_fade()
    {
        var panel = stage.Panel("Panel", Vector2.Zero, new Vector2(100, 100));
        var rect = panel.GetComponent<RectTransform>()!;
        var group = panel.AddComponent<CanvasGroup>();
        var image = panel.GetComponent<Image>()!;

        rect.TweenAnchorPos(new Vector2(300, -200), 0.5f);
        rect.TweenSizeDelta(new Vector2(50, 20), 0.5f);
        group.TweenAlpha(0.25f, 0.5f);
        image.TweenColor(Color.Blue, 0.5f);
        stage.Host.RunFor(0.25f);
        // Halfway through, the panel must have left the start without reaching the end; the wide
        // range leaves the ease open.
        Assert.InRange(rect.AnchoredPosition.X, 1, 299);
        // Together 0.55 s, a little more than the 0.5 s the tweens last, so that they have ended.
        stage.Host.RunFor(0.3f);

        Assert.Equal(new Vector2(300, -200), rect.AnchoredPosition);
        Assert.Equal(new Vector2(50, 20), rect.SizeDelta);
        // The colour tween ends on opaque blue and the group's alpha of 0.25 is multiplied in at
        // drawing.
        Assert.Equal(Color.Blue.WithAlpha(0.25f), stage.Drawn.Find("Panel")!.Value.Color);

        image.TweenFade(0f, 0.1f);
        stage.Host.RunFor(0.2f);
        Assert.False(stage.Drawn.IsDrawn("Panel"));
    }
}
