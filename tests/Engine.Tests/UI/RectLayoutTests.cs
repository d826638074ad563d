/*
 * Checks how anchors, pivot, position and size become rectangles on screen, and how these follow a
 * new screen size, a new parent, the canvas scale and the safe area. Tests build their own stage,
 * because some need another screen size, and compare rectangles written as \"x y w h\" text.
 * Screen rectangles count y down from the top, while anchors, offsets and canvas rectangles count
 * it up from the bottom.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RectLayoutTests
{
    static Vector2 V(string xy)
    {
        var parts = xy.Split(',');
        return new Vector2(float.Parse(parts[0]), float.Parse(parts[1]));
    }

    /// <summary>
    /// Compares the four numbers with a tolerance of 0.01, which lets the rows write 573.33 for
    /// 573.3333.
    /// </summary>
    static void AssertRect(string expected, Rect actual)
    {
        var e = expected.Split(' ').Select(float.Parse).ToArray();
        Assert.Equal(e, [actual.X, actual.Y, actual.Width, actual.Height], (a, b) => MathF.Abs(a - b) < 0.01f);
    }

    /// <summary>
    /// In the second row the pivot is the lower left corner, at 960 + 100 = 1060 and 540 + 50 = 590
    /// from the bottom. The top is then at 690, which is 1080 - 690 = 390 from the top. With
    /// stretched anchors the size is added to the anchored span: -40 leaves 1880 of 1920. At 720
    /// lines everything is scaled by 2/3.
    /// </summary>
    [Theory]
    // anchor min; anchor max; pivot; anchored position; size delta -> screen rect (x y w h) at 1920 x 1080 and at 1280 x 720
    [InlineData("0.5,0.5", "0.5,0.5", "0.5,0.5", "0,0", "200,100", "860 490 200 100", "573.33 326.67 133.33 66.67")]
    [InlineData("0.5,0.5", "0.5,0.5", "0,0", "100,50", "200,100", "1060 390 200 100", "706.67 260 133.33 66.67")]
    [InlineData("0,1", "0,1", "0,1", "20,-30", "100,50", "20 30 100 50", "13.33 20 66.67 33.33")]
    [InlineData("1,0", "1,0", "1,0", "-10,10", "100,50", "1810 1020 100 50", "1206.67 680 66.67 33.33")]
    [InlineData("0,0", "1,1", "0.5,0.5", "0,0", "-40,-40", "20 20 1880 1040", "13.33 13.33 1253.33 693.33")]
    [InlineData("0,0", "1,0", "0.5,0", "0,10", "0,100", "0 970 1920 100", "0 646.67 1280 66.67")]
    [InlineData("0.25,0", "0.75,1", "0.5,1", "0,-100", "0,-100", "480 100 960 980", "320 66.67 640 653.33")]
    public void Anchors_pivot_position_and_size_place_the_rectangle_at_any_screen_size(
        string anchorMin, string anchorMax, string pivot, string position, string size, string at1080, string at720)
    {
        using var stage = new InterfaceStage();
        var o = stage.Place(b => b.Object("Box").Rect(V(anchorMin), V(anchorMax), V(pivot), V(position), V(size)));
        var rect = o.GetComponent<RectTransform>()!;

        AssertRect(at1080, rect.ScreenRect);

        stage.World.Screen.Resize(1280, 720);
        // No frame runs after the resize, so the rectangle has to be up to date as soon as it is
        // read.
        AssertRect(at720, rect.ScreenRect);
        Assert.Equal(V(position), rect.AnchoredPosition); // canvas units do not change with the screen
        // The canvas still measures 1920 x 1080 units on the smaller screen, so after turning y
        // over the rectangle equals the one for 1080 lines.
        AssertRect(at1080, rect.CanvasRect with { Y = 1080 - rect.CanvasRect.Y - rect.CanvasRect.Height });
    }

    [Fact]
    public void A_child_is_laid_out_in_its_parent_and_follows_it_when_the_screen_widens()
    {
        using var stage = new InterfaceStage();
        var panel = stage.Place(b => b.Object("Panel").Rect(Vector2.Zero, Vector2.One, InterfaceStage.Half, Vector2.Zero, new Vector2(-200, -200)));
        var badge = stage.Place(b => b.Object("Badge").Rect(Vector2.One, Vector2.One, Vector2.One, new Vector2(-10, -10), new Vector2(50, 50)), panel.Transform);
        var rect = badge.GetComponent<RectTransform>()!;
        // The panel is 100 in from the screen's edges, so its top-right corner is (1820, 100). The
        // badge's corner lies 10 further in at (1810, 110), and its left edge 50 before that.
        AssertRect("1760 110 50 50", rect.ScreenRect);

        stage.World.Screen.Resize(2560, 1080);
        // The height is unchanged and so is the scale; the panel's right edge moves to 2460 and
        // takes the badge along.
        AssertRect("2400 110 50 50", rect.ScreenRect);

        // A turn and a scale on the transform act around the pivot (the badge's top-right corner).
        badge.Transform.LocalScale = new Vector3(2, 2, 1);
        // The corner at (2450, 110) stays put and the doubled badge grows to the left and
        // downwards.
        AssertRect("2350 110 100 100", rect.ScreenRect);
    }

    /// <summary>
    /// The right half starts at x 960. Keeping the anchored position moves the icon by that much,
    /// from 75 to 1035. Keeping the world pose leaves it at 75, so its offset from the new anchor
    /// becomes 100 - 960 = -860.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_parent_keeps_the_anchored_position_or_with_the_world_pose_the_place_on_screen(bool keepWorldPose)
    {
        using var stage = new InterfaceStage();
        var left = stage.Place(b => b.Object("Left").Rect(Vector2.Zero, new Vector2(0.5f, 1), InterfaceStage.Half, Vector2.Zero, Vector2.Zero));
        var right = stage.Place(b => b.Object("Right").Rect(new Vector2(0.5f, 0), Vector2.One, InterfaceStage.Half, Vector2.Zero, Vector2.Zero));
        var icon = stage.Place(b => b.Object("Icon").Rect(new Vector2(0, 1), new Vector2(0, 1), InterfaceStage.Half, new Vector2(100, -100), new Vector2(50, 50)), left.Transform);
        var rect = icon.GetComponent<RectTransform>()!;
        AssertRect("75 75 50 50", rect.ScreenRect);

        icon.Transform.SetParent(right.Transform, keepWorldPose);

        AssertRect(keepWorldPose ? "75 75 50 50" : "1035 75 50 50", rect.ScreenRect);
        Assert.Equal(keepWorldPose ? new Vector2(-860, -100) : new Vector2(100, -100), rect.AnchoredPosition);
    }

    /// <summary>
    /// At 2560 x 1080 the width ratio is 2560 / 1920 = 1.3333 and the height ratio 1. A match of
    /// 0.5 gives their geometric mean, √1.3333 = 1.1547, not the average of 1.1667.
    /// </summary>
    [Theory]
    // screen; match width (0) or height (1) -> pixels per canvas unit
    [InlineData(1920, 1080, 1f, 1f)]
    [InlineData(1280, 720, 1f, 0.6667f)]
    [InlineData(3840, 2160, 1f, 2f)]
    [InlineData(2560, 1080, 1f, 1f)]
    [InlineData(2560, 1080, 0f, 1.3333f)]
    [InlineData(2560, 1080, 0.5f, 1.1547f)]
    [InlineData(1440, 1080, 1f, 1f)]
    public void The_scaler_matches_the_reference_height_by_default(int width, int height, float match, float scale)
    {
        using var stage = new InterfaceStage(width, height);
        stage.Canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = match;

        Assert.Equal(scale, stage.Canvas.ScaleFactor, 3);
        // Whatever the scale, the canvas in its own units times the scale must fill the screen
        // exactly.
        Assert.Equal(new Vector2(width, height) / stage.Canvas.ScaleFactor, stage.Canvas.Size);
        AssertRect($"0 0 {width} {height}", stage.Canvas.RectTransform.ScreenRect);
    }

    [Fact]
    public void A_safe_area_fitter_keeps_its_rectangle_on_the_platforms_safe_area()
    {
        using var stage = new InterfaceStage();
        var safe = stage.Place(b => b.Object("Safe").Rect(Vector2.Zero, Vector2.One, InterfaceStage.Half, Vector2.Zero, Vector2.Zero).Add<SafeAreaFitter>());
        stage.Host.RunFrame();
        AssertRect("0 0 1920 1080", safe.GetComponent<RectTransform>()!.ScreenRect);

        stage.World.Screen.SetSafeArea(new Rect(80, 0, 1760, 1040));
        // The fitter takes over a new safe area while a frame runs, so one is needed before
        // reading the rectangle.
        stage.Host.RunFrame();
        // This area leaves 80 pixels free on the left and right and 40 at the bottom.
        AssertRect("80 0 1760 1040", safe.GetComponent<RectTransform>()!.ScreenRect);
    }
}
