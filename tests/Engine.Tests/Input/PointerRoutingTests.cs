/*
 * Checks which scene object hears a pointer. A press goes to the topmost collider under it, and
 * the object hit then keeps that pointer's drags and release until it goes up; an interface
 * raycaster can claim the press before the scene sees it. Tests place items on a Stage, move
 * pointers with Tap, Drag or raw scripted input, and compare stage.Log, whose entries read as
 * name, event and frame number. Frame numbers run on through a whole test, so every frame run
 * earlier shifts the later entries.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Input;

public class PointerRoutingTests
{
    readonly Stage stage = new();

    /// <summary>
    /// Each row puts A and B on the same spot: layer, order and z of A, the same for B, how they
    /// are created, and the winner. In the first row B is later in the hierarchy and has the higher
    /// order, 9 against 0, yet A wins, so the layer is compared before both.
    /// </summary>
    [Theory]
    // layer and order from the renderer; no renderer counts as "Default", 0
    [InlineData("Default", 0, 0f, "Background", 9, 0f, "A then B", "A")]
    [InlineData("Default", 0, 0f, "Overlay", -5, 0f, "B then A", "B")]
    [InlineData(null, 0, 0f, "Background", 0, 0f, "A then B", "A")]
    [InlineData(null, 0, 0f, "Default", 1, 0f, "A then B", "B")]
    [InlineData("MiniGame", 3, 0f, "MiniGame", 2, 0f, "A then B", "A")]
    // then z: smaller is nearer the camera
    [InlineData("Default", 0, -1f, "Default", 0, 0f, "A then B", "A")]
    [InlineData("Default", 0, 2f, "Default", 0, 1f, "B then A", "B")]
    // then hierarchy: later in pre-order
    [InlineData("Default", 0, 0f, "Default", 0, 0f, "A then B", "B")]
    [InlineData("Default", 0, 0f, "Default", 0, 0f, "B then A", "A")]
    [InlineData("Default", 0, 0f, "Default", 0, 0f, "B child of A", "B")]
    [InlineData("Default", 0, 0f, "Default", 0, 0f, "A child of B", "A")]
    [InlineData(null, 0, 0f, null, 0, 0f, "A child of B", "A")]
    // the layer outranks the hierarchy
    [InlineData("VeryTop", 0, 0f, "Layer_2", 0, 0f, "B child of A", "A")]
    public void The_topmost_collider_gets_the_pointer(string? layerA, int orderA, float zA, string? layerB, int orderB, float zB, string arrangement, string expected)
    {
        SceneObject Make(string name, string? layer, int order, float z, SceneObject? parent) =>
            stage.Item(name, layer: layer, order: order, z: z, parent: parent?.Transform);
        switch (arrangement)
        {
            case "A then B": Make("A", layerA, orderA, zA, null); Make("B", layerB, orderB, zB, null); break;
            case "B then A": Make("B", layerB, orderB, zB, null); Make("A", layerA, orderA, zA, null); break;
            // The inner Make runs first, since arguments are evaluated before the call, so the
            // parent exists before its child.
            case "B child of A": Make("B", layerB, orderB, zB, Make("A", layerA, orderA, zA, null)); break;
            case "A child of B": Make("A", layerA, orderA, zA, Make("B", layerB, orderB, zB, null)); break;
        }

        stage.Host.Tap(PointerTarget.WorldPoint(0, 0));

        Assert.Equal($"{expected} down@1 {expected} up@2", stage.Log.ToString());
        var under = new List<Collider2D>();
        // The list must come back topmost first, and TopmostAt must agree with it and with the
        // routed tap.
        stage.World.Colliders.OverlapPoint(Vector2.Zero, under);
        Assert.Equal(expected, under[0].Name);
        Assert.Equal(under[0], stage.World.Colliders.TopmostAt(Vector2.Zero));
    }

    [Fact]
    public void The_captor_gets_the_drags_and_the_release_even_off_its_collider()
    {
        stage.Item("A", new Vector2(-3, 0));
        // B lies on the Overlay layer, so it would win a fresh press where the drag ends; A still
        // gets the release.
        stage.Item("B", new Vector2(3, 0), layer: TestSortingLayers.Overlay);

        stage.Host.Drag("A", "B", frames: 3);

        // A drag of 3 frames takes 5 in all: one for the press, three for the moves, one for the
        // release.
        Assert.Equal("A down@1 A drag@2 A drag@3 A drag@4 A up@5", stage.Log.ToString());
    }

    [Fact]
    public void A_collider_in_front_swallows_the_pointer_even_with_nobody_listening()
    {
        stage.Item("Behind");
        // The blocker has a collider and a renderer but no PointerProbe. The tap aims at the place
        // where Behind is, hits the blocker and is not passed on.
        var blocker = stage.World.Add(new SceneObject("Blocker"));
        blocker.AddComponent(new BoxCollider2D { Size = new Vector2(4, 4) });
        blocker.AddComponent(new SpriteRenderer { SortingLayerName = TestSortingLayers.VeryTop });

        stage.Host.Tap("Behind");

        Assert.Empty(stage.Log);
    }

    [Fact]
    public void A_pointer_that_starts_over_the_interface_never_reaches_the_scene()
    {
        stage.Item("A");
        var raycaster = new FakeRaycaster { Answer = true };
        stage.World.PointerRouter.AddInterfaceRaycaster(raycaster);

        stage.Host.Drag(PointerTarget.WorldPoint(0, 0), PointerTarget.WorldPoint(0.5f, 0), frames: 2);
        Assert.Empty(stage.Log);
        // One question for the whole drag, at the press point: the answer given at the press holds
        // until that pointer goes up.
        Assert.Equal([new Vector2(960, 540)], raycaster.Asked);

        raycaster.Answer = false;
        stage.Host.Tap("A");
        // The claimed drag used frames 1 to 4, so this tap starts at 5.
        Assert.Equal("A down@5 A up@6", stage.Log.ToString());
    }

    /// <summary>
    /// A disabled or missing collider lets the pointer through to Back. A disabled behaviour does
    /// not: the collider still takes the press, nobody hears it, and the log stays empty.
    /// </summary>
    [Theory]
    [InlineData("collider disabled", "Back down@1 Back up@2")]
    [InlineData("object inactive", "Back down@1 Back up@2")]
    [InlineData("collider destroyed", "Back down@2 Back up@3")]
    [InlineData("behaviour disabled", "")]
    [InlineData("trigger", "Front down@1 Front up@2")]
    public void Only_enabled_colliders_on_active_objects_take_the_pointer(string change, string expected)
    {
        stage.Item("Back");
        var front = stage.Item("Front", layer: TestSortingLayers.Overlay);
        var collider = front.GetComponent<BoxCollider2D>()!;
        switch (change)
        {
            case "collider disabled": collider.Enabled = false; break;
            case "object inactive": front.SetActive(false); break;
            // The frame run here lets the destruction go through before the tap, which moves the
            // expected entries to frames 2 and 3.
            case "collider destroyed": Component.Destroy(collider); stage.Host.RunFrame(); break;
            case "behaviour disabled": front.GetComponent<PointerProbe>()!.Enabled = false; break;
            case "trigger": collider.IsTrigger = true; break;
        }

        stage.Host.Tap(PointerTarget.WorldPoint(0, 0));

        Assert.Equal(expected, stage.Log.ToString());
    }

    [Fact]
    public void Changes_within_one_frame_are_routed_in_order()
    {
        stage.Item("A");
        var center = new Vector2(960, 540);
        var input = stage.Host.ScriptedInput;
        input.PointerDown(center);
        input.PointerMove(center + new Vector2(10, 0));
        input.PointerUp(center + new Vector2(500, 0));
        input.PointerDown(center);

        stage.Host.RunFrame();

        // All four changes fall in frame 1. The release 500 pixels away adds no drag of its own,
        // and the last press captures A afresh.
        Assert.Equal("A down@1 A drag@1 A up@1 A down@1", stage.Log.ToString());
    }

    [Fact]
    public void Each_finger_has_its_own_captor()
    {
        stage.Item("A", new Vector2(-3, 0));
        stage.Item("B", new Vector2(3, 0));
        var input = stage.Host.ScriptedInput;
        var a = stage.Host.ScreenPointOf("A");
        var b = stage.Host.ScreenPointOf("B");
        input.PointerDown(a, pointerId: 1);
        input.PointerDown(b, pointerId: 2);
        input.PointerMove(b, afterFrames: 1, pointerId: 1);
        // The releases are crossed: pointer 2 goes up over A and pointer 1 over B. Each still
        // reaches the object its own pointer pressed, and "B up" comes first because pointer 2's
        // release was queued first.
        input.PointerUp(a, afterFrames: 2, pointerId: 2);
        input.PointerUp(b, afterFrames: 2, pointerId: 1);

        stage.Host.RunFrames(3);

        Assert.Equal("A down@1 B down@1 A drag@2 B up@3 A up@3", stage.Log.ToString());
    }

    /// <summary>
    /// Gives a preset answer and keeps each point it was asked about, so a test can see how often
    /// and where the router asked.
    /// </summary>
    sealed class FakeRaycaster : IInterfaceRaycaster
    {
        public bool Answer { get; set; }

        public List<Vector2> Asked { get; } = [];

        public bool Raycast(Vector2 screenPoint)
        {
            Asked.Add(screenPoint);
            return Answer;
        }
    }
}
