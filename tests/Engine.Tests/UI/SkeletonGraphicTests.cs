/*
 * Checks how a skeleton rig is drawn as part of the interface: slot order, placing, colour and
 * pointer hits. Each test places a narrator on a 1280 x 720 stage, changes its components, and
 * runs a frame before reading what was drawn or asking the pointer router. The expected numbers
 * follow from the rig's resting pose, measured from the screen's centre at 640, 360.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.UI;

// The example rig (content/rigs/example_blink.json) at rest: slots body, mouth (alpha 0xE6) and
// eye, the body bone at y 0.5, the eye bone 0.1, 0.2 from it; every sprite a unit square here.
public sealed class SkeletonGraphicTests : IDisposable
{
    // 720 px high: two thirds of a reference pixel per canvas unit, so a rig unit is 72 px.
    readonly InterfaceStage stage = new(1280, 720, b => b.Instance(new RigLibrary(RepositoryContent.Folder, new RecordingLogger<RigLibrary>())));

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Rounds to two decimals and keeps the decimal point under any system culture, so rectangles
    /// compare as text.
    /// </summary>
    static string Rect(Rect r) => FormattableString.Invariant($"{r.X:0.##} {r.Y:0.##} {r.Width:0.##} {r.Height:0.##}");

    [Theory]
    [InlineData(0f, new[] { "604 288 72 72", "604 288 72 72", "611.2 273.6 72 72" })]
    [InlineData(90f, new[] { "568 324 72 72", "568 324 72 72", "553.6 316.8 72 72" })] // turned a quarter left around the pivot
    public void Slots_draw_in_the_canvas_order_under_their_bones_scaled_by_the_canvas(float rotation, string[] slotRects)
    {
        stage.Panel("Back", Vector2.Zero, new Vector2(300, 300));
        var group = stage.Place(b => b.Object("Panel").Rect(Vector2.Zero, Vector2.One, InterfaceStage.Half, Vector2.Zero, Vector2.Zero).CanvasGroup(alpha: 0.5f));
        var narrator = stage.Place(b => b.Object("Narrator").Rect(InterfaceStage.Half, InterfaceStage.Half, InterfaceStage.Half, Vector2.Zero, new Vector2(200, 200))
            .SkeletonGraphic("example_blink"), group.Transform);
        stage.Panel("Front", Vector2.Zero, new Vector2(10, 10));
        narrator.Transform.LocalEulerAngles = new Vector3(0, 0, rotation);
        narrator.GetComponent<SkeletonGraphic>()!.Color = Color.White.WithAlpha(0.8f);
        narrator.GetComponent<SkeletonAnimation>()!.Color = Color.Red;

        stage.Host.RunFrame();

        // The narrator is drawn between the two panels because its parent group was placed between
        // them; each slot is a draw of its own.
        Assert.Equal(["Back", "Narrator", "Narrator", "Narrator", "Front"], stage.Drawn.DrawOrder());
        var slots = stage.Drawn.FindAll("Narrator");
        Assert.Equal(["rigs/example_blink/body", "rigs/example_blink/mouth", "rigs/example_blink/eye_open"], slots.Select(d => d.SpriteKey));
        Assert.All(slots, d => Assert.True(d.Item.ScreenSpace));
        Assert.Equal(slotRects, slots.Select(d => Rect(d.ScreenRect)));
        // The alphas multiply, 0.5 from the group and 0.8 from the graphic, while the red comes
        // from the animation.
        Assert.Equal(Color.Red.WithAlpha(0.4f), slots[0].Color);
        Assert.Equal(0.4f * (0xE6 / 255f), slots[1].Color.A, 4);
    }

    [Fact]
    public void It_lets_the_pointer_through_unless_asked()
    {
        var narrator = stage.Place(b => b.Object("Narrator").Rect(InterfaceStage.Half, InterfaceStage.Half, InterfaceStage.Half, Vector2.Zero, new Vector2(200, 200))
            .SkeletonGraphic("example_blink"));
        var centre = new Vector2(640, 360);

        stage.Host.RunFrame();
        Assert.False(stage.World.PointerRouter.IsOverInterface(centre));

        narrator.GetComponent<SkeletonGraphic>()!.RaycastTarget = true;
        stage.Host.RunFrame();
        // The centre lies inside the narrator's own 200-unit rectangle, and nothing else is placed
        // in this test.
        Assert.True(stage.World.PointerRouter.IsOverInterface(centre));
    }
}
