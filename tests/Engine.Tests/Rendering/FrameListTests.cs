/*
 * Checks which items a frame draws, in what order, and what the recorder reports about them. Apart
 * from one test that fills a FrameList by hand and two that exercise the layer names alone, the
 * tests put objects into the stage's world, run frames on its host and read the host's recorder. A
 * change to the scene shows in the recording only after another frame has run. The stage is new
 * for each test case, but the sorting layers are static and shared by them all.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Templates;
using Engine.Tests.Support;
using Engine.Tweening;

namespace Engine.Tests.Rendering;

public class FrameListTests
{
    readonly Stage stage = new();

    /// <summary>
    /// The layer outranks the order, and hierarchy order settles ties. Fourth row: Layer_2 comes
    /// before MiniGame and MiniGame before VeryTop, so b at order 100 still draws ahead of a at
    /// -100, while c and d tie and keep their places.
    /// </summary>
    [Theory]
    // "name:layer:order" roots in hierarchy order -> names in draw order
    [InlineData("a:Default:0 b:Default:0 c:Default:0", "a b c")]
    [InlineData("a:Overlay:0 b:Default:0 c:Background:0", "c b a")]
    [InlineData("a:Default:5 b:Default:-5 c:Default:0", "b c a")]
    [InlineData("a:VeryTop:-100 b:MiniGame:100 c:Layer_2:0 d:Layer_2:0", "c d b a")]
    [InlineData("a:Default:1 b:Background:1 c:Default:1 d:Background:0", "d b a c")]
    public void Items_draw_by_layer_then_order_then_submission(string renderers, string expected)
    {
        foreach (var renderer in renderers.Split(' '))
        {
            var parts = renderer.Split(':');
            Sprite(parts[0], layer: parts[1], order: int.Parse(parts[2]));
        }

        stage.Host.RunFrame();

        Assert.Equal(expected, string.Join(" ", stage.Host.Recorder.DrawOrder()));
    }

    [Fact]
    public void Submission_follows_hierarchy_pre_order_after_changes()
    {
        var a = Sprite("a");
        var b = Sprite("b");
        // Created after b but drawn before it: a child follows its parent directly, whatever the
        // order of creation.
        Sprite("a1", parent: a);
        var c = Sprite("c");
        stage.Host.RunFrame();
        Assert.Equal("a a1 b c", string.Join(" ", stage.Host.Recorder.DrawOrder()));

        // Reparenting appends c behind a1. The disabled b drops out without disturbing the order
        // of the others.
        c.Transform.SetParent(a.Transform);
        b.GetComponent<SpriteRenderer>()!.Enabled = false;
        stage.Host.RunFrame();
        Assert.Equal("a a1 c", string.Join(" ", stage.Host.Recorder.DrawOrder()));

        c.Transform.SetAsFirstSibling();
        stage.Host.RunFrame();
        Assert.Equal("a c a1", string.Join(" ", stage.Host.Recorder.DrawOrder()));
    }

    [Fact]
    public void Many_items_sort_stably_and_the_list_reuses_its_arrays()
    {
        var frame = new FrameList();
        // 6 and 7 share no factor, so the 42 renderers cover each pairing of six layers with the
        // orders -3 to 3 exactly once.
        var renderers = new SpriteRenderer[6 * 7];
        for (var i = 0; i < renderers.Length; i++)
            renderers[i] = new SpriteRenderer { SortingLayerName = SortingLayers.Names[i % 6], SortingOrder = i % 7 - 3 };
        var sprite = new Sprite("s");
        // The second round refills the same list after Clear, so anything left over from the first
        // would upset the count or the order.
        for (var round = 0; round < 2; round++)
        {
            // Stepping by 13, which shares no factor with 42, visits all the renderers in
            // scrambled order. With 1000 items each sort key occurs 23 or 24 times, which gives
            // the tie rule plenty to do. The x translation carries the submission index i.
            frame.Clear();
            for (var i = 0; i < 1000; i++)
                frame.Add(new DrawItem(renderers[i * 13 % renderers.Length], sprite, Matrix3x2.CreateTranslation(i, 0), default, Color.White, false, false));
            frame.Sort();

            Assert.Equal(1000, frame.Count);
            for (var i = 1; i < frame.Count; i++)
            {
                ref readonly var before = ref frame[i - 1];
                ref readonly var after = ref frame[i];
                // Tuples compare by layer first and by order only when the layers are equal. On a
                // full tie M31, the submission index, must still rise, which is what makes the
                // sort stable.
                var key = (before.SortingLayerIndex, before.SortingOrder).CompareTo((after.SortingLayerIndex, after.SortingOrder));
                Assert.True(key < 0 || (key == 0 && before.Transform.M31 < after.Transform.M31), $"items {i - 1} and {i} out of order");
            }
        }
    }

    [Fact]
    public void Items_of_every_kind_sort_together_and_masks_are_not_drawn()
    {
        var b = new SceneBuilder();
        // At 60 particles a second the single frame below releases one; an emitter without live
        // particles would not be drawn. Sparks and Door share layer and order, so being added
        // first puts Sparks ahead.
        stage.World.Add(b.Object("Sparks").Particles(new ParticleSettings { rateOverTime = 60f, sprite = new Sprite("fx/spark") }, SortingLayers.Default, sortingOrder: 5));
        stage.World.Add(b.Object("Rope").Line([Vector3.Zero, Vector3.One], 0.1f, Color.Red, sortingLayer: TestSortingLayers.Overlay));
        stage.World.Add(b.Object("Door").Sprite("house/door", SortingLayers.Default, sortingOrder: 5, MaskInteraction.VisibleInsideMask));
        stage.World.Add(b.Object("Wall").Sprite("house/wall", TestSortingLayers.Background));
        stage.World.Add(b.Object("Window").Mask("house/window"));
        stage.World.Add(b.Object("Guide").Line([Vector3.Zero, Vector3.UnitX], 0.1f, Color.Red, Color.Blue, sortingLayer: SortingLayers.Default, sortingOrder: -1));

        stage.Host.RunFrame();

        var recorder = stage.Host.Recorder;
        Assert.Equal("Wall Guide Sparks Door Rope", string.Join(" ", recorder.DrawOrder()));
        Assert.Equal([DrawKind.Sprite, DrawKind.Line, DrawKind.Particles, DrawKind.Sprite, DrawKind.Line], recorder.Draws.ToArray().Select(d => d.Kind));
        Assert.Equal(["house/wall", null, "fx/spark", "house/door", null], recorder.Draws.ToArray().Select(d => d.SpriteKey));
        // The mask was added without a range and still reaches Door, the one item here that asks
        // for masking.
        Assert.Equal("Window", Assert.Single(recorder.MasksOf(recorder.Find("Door")!.Value)).Mask.Name);
        Assert.False(recorder.IsDrawn("Window"));
        Assert.False(recorder.IsDrawn("Rope", DrawKind.Sprite));
    }

    [Fact]
    public void A_steady_frame_of_every_kind_allocates_nothing()
    {
        var b = new SceneBuilder();
        // The modulo spreads the sprites over six layers and the three mask interactions, so the
        // measured frames pass through sorting and masking as well as plain drawing.
        for (var i = 0; i < 20; i++)
            stage.World.Add(b.Object($"Sprite {i}").Sprite("art/item", SortingLayers.Names[i % 6], sortingOrder: i, (MaskInteraction)(i % 3)));
        stage.World.Add(b.Object("Rope").Line([Vector3.Zero, Vector3.One, Vector3.UnitX], 0.1f, Color.Red, loop: true, useWorldSpace: false));
        stage.World.Add(b.Object("Sparks").Particles(new ParticleSettings { rateOverTime = 120f, startLifetime = 0.5f, shape = ParticleShape.Circle, endColor = Color.Clear, endSize = 0f }));
        stage.World.Add(b.Object("Window").Mask("house/window", SortingRange.Layer(SortingLayers.Default)));
        stage.World.Add(b.Object("Frame").Mask("house/frame"));
        var glowing = stage.World.Find("Sprite 1")!.GetComponent<SpriteRenderer>()!;
        // Both tweens are shorter than the warm-up below. Only their looping keeps them changing
        // the material and the colour while allocations are measured.
        glowing.TweenFloat("_B", 1f, 0.3f).SetLoops(-1, LoopType.Yoyo);
        glowing.TweenFade(0.5f, 0.2f).SetLoops(-1, LoopType.Yoyo);
        stage.Host.RunFor(1f); // particles reach their steady count, arrays their size

        Assert.Equal(0, Allocations.Steady(() => stage.Host.RunFrames(60)));
        // 20 sprites, one line and one particle system; the two masks add no draws.
        Assert.Equal(22, stage.Host.Recorder.Draws.Length);
    }

    [Fact]
    public void The_recording_tells_what_is_drawn_where_and_how()
    {
        var door = Sprite("Door", layer: TestSortingLayers.MiniGame, order: 2, position: new Vector2(1, 1));
        var renderer = door.GetComponent<SpriteRenderer>()!;
        // Replaces the sprite that the helper named after the object, so the object name and the
        // sprite key can be told apart in the recording.
        renderer.Sprite = new Sprite("house/door") { Size = new Vector2(2, 1), Pivot = new Vector2(0, 0) };
        renderer.Color = Color.Red.WithAlpha(0.5f);
        renderer.FlipX = true;
        Sprite("Hidden").SetActive(false);
        Sprite("Plain").GetComponent<SpriteRenderer>()!.Enabled = false;

        stage.Host.RunFrame();

        var drawn = Assert.Single(stage.Host.Recorder.Draws.ToArray());
        Assert.Equal(drawn, stage.Host.Recorder.Find("Door"));
        Assert.Equal(("Door", "house/door", "MiniGame", 2, 0), (drawn.ObjectName, drawn.SpriteKey, drawn.SortingLayerName, drawn.SortingOrder, drawn.DrawIndex));
        Assert.Equal(new Color(1, 0, 0, 0.5f), drawn.Color);
        Assert.True(drawn.FlipX);
        // flipped around the origin: the pivot at the left edge puts the picture left of the object
        Assert.Equal(new Rect(-1, 1, 2, 1), drawn.WorldRect);
        // Scaled by 108 pixels per unit around the centre (960, 540): the left edge x = -1 gives
        // 852, and the top edge y = 2 gives 324.
        Assert.Equal(new Rect(960 - 108, 540 - 216, 216, 108), drawn.ScreenRect);
        Assert.False(stage.Host.Recorder.IsDrawn("Hidden"));
        Assert.False(stage.Host.Recorder.IsDrawn("Plain"));
    }

    [Fact]
    public void An_unknown_sorting_layer_is_refused_with_the_known_ones()
    {
        // The setter itself throws, so a misspelt layer surfaces where it is assigned and not
        // later, when a frame is sorted.
        var error = Assert.Throws<ArgumentException>(() => new SpriteRenderer { SortingLayerName = "Foreground" });
        Assert.Contains("'Foreground'", error.Message);
        Assert.Contains("Background, Default, Layer_2, MiniGame, VeryTop, Overlay", error.Message);
    }

    [Fact]
    public void The_layers_are_defined_once_the_same_list_again_changes_nothing_and_another_is_refused()
    {
        // The layers belong to the whole process, so the test hands back the names already in
        // force instead of defining its own, which would disturb other tests.
        string[] defined = [.. SortingLayers.Names];

        SortingLayers.Define(defined);
        var redefined = Assert.Throws<InvalidOperationException>(() => SortingLayers.Define(SortingLayers.Default, "Foreground"));
        // This list lacks the Default layer and the next repeats it. Both also differ from the
        // defined list, yet the error is ArgumentException: a malformed list is reported as such
        // before the clash with the existing definition.
        Assert.Throws<ArgumentException>(() => SortingLayers.Define("Foreground", "Background"));
        Assert.Throws<ArgumentException>(() => SortingLayers.Define(SortingLayers.Default, SortingLayers.Default));

        Assert.Contains("already defined as Background, Default, Layer_2", redefined.Message);
        Assert.Equal(defined, SortingLayers.Names);
    }

    [Fact]
    public void Renderers_wholly_outside_the_main_camera_are_not_drawn_until_the_camera_comes_to_them()
    {
        // The camera at the origin sees x from -8.9 to 8.9 and y from -5 to 5; the sprites are 1 x 1.
        Sprite("inside");
        // Spans x from 8.7 to 9.7, so a strip inside the edge at 8.9 is enough to keep it.
        Sprite("across the right edge", position: new Vector2(9.2f, 0));
        Sprite("beyond the right edge", position: new Vector2(12f, 0));
        Sprite("below", position: new Vector2(0, -7f));
        // Both end points lie outside the view and only the stretch between them crosses it, so
        // testing the points alone would lose the line.
        stage.World.Add(new SceneObject("line through the view")).AddComponent<LineRenderer>()
            .SetPositions([new Vector3(-20, 4, 0), new Vector3(20, 4, 0)]);

        stage.Host.RunFrame();
        Assert.Equal("inside across the right edge line through the view", string.Join(" ", stage.Host.Recorder.DrawOrder()));

        // The view now covers x from -2.9 to 14.9 and y from -9 to 1. That takes in all four
        // sprites and leaves the line at y = 4 outside.
        Camera.Main!.Transform.Position = new Vector3(6f, -4f, -10);
        stage.Host.RunFrame();
        Assert.Equal("inside across the right edge beyond the right edge below", string.Join(" ", stage.Host.Recorder.DrawOrder()));
    }

    /// <summary>
    /// Only roots are added to the world; a child comes in through its parent's transform. The name
    /// doubles as the sprite key.
    /// </summary>
    SceneObject Sprite(string name, string layer = SortingLayers.Default, int order = 0, Vector2 position = default, SceneObject? parent = null)
    {
        var o = new SceneObject(name, parent?.Transform);
        if (parent is null) stage.World.Add(o);
        o.Transform.Position = new Vector3(position, 0);
        o.AddComponent(new SpriteRenderer { Sprite = new Sprite(name), SortingLayerName = layer, SortingOrder = order });
        return o;
    }
}
