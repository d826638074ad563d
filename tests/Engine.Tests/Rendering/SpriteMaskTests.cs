/*
 * Checks where sprite masks clip sprites, which depends on the item's interaction, the mask's area
 * and the range of sorting positions it covers. The Mask and Item helpers put objects into the
 * stage's world; a frame must run before the recorder can tell which masks apply and whether a
 * point is clipped. Masks are looked up by recorded draw, so draws are fetched anew after a frame
 * that changes the scene.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public class SpriteMaskTests
{
    readonly Stage stage = new();

    /// <summary>
    /// An item outside the mask's range is treated as if there were no mask. VisibleInsideMask is
    /// then clipped everywhere, even under the mask's area, and VisibleOutsideMask shows
    /// everywhere.
    /// </summary>
    [Theory]
    // A 2 x 2 mask at the origin clipping the "Default" layer; the item is 4 x 4, so it reaches past the mask.
    [InlineData(MaskInteraction.None, true, true, false)]
    [InlineData(MaskInteraction.None, false, true, false)]
    [InlineData(MaskInteraction.None, true, false, false)]
    [InlineData(MaskInteraction.None, false, false, false)]
    [InlineData(MaskInteraction.VisibleInsideMask, true, true, false)]
    [InlineData(MaskInteraction.VisibleInsideMask, false, true, true)]
    [InlineData(MaskInteraction.VisibleInsideMask, true, false, true)]
    [InlineData(MaskInteraction.VisibleInsideMask, false, false, true)]
    [InlineData(MaskInteraction.VisibleOutsideMask, true, true, true)]
    [InlineData(MaskInteraction.VisibleOutsideMask, false, true, false)]
    [InlineData(MaskInteraction.VisibleOutsideMask, true, false, false)]
    [InlineData(MaskInteraction.VisibleOutsideMask, false, false, false)]
    public void Interaction_area_and_sorting_range_decide_where_an_item_shows(MaskInteraction interaction, bool underMask, bool inRange, bool clipped)
    {
        Mask("Window", range: SortingRange.Layer(SortingLayers.Default));
        Item("Picture", interaction, inRange ? SortingLayers.Default : TestSortingLayers.Layer_2);

        stage.Host.RunFrame();

        var recorder = stage.Host.Recorder;
        var picture = recorder.Find("Picture")!.Value;
        // The mask reaches from -1 to 1 and the item from -2 to 2 on both axes, so (1.5, 1.5) is
        // on the item but off the mask.
        var point = underMask ? new Vector2(0.5f, -0.5f) : new Vector2(1.5f, 1.5f);
        Assert.Equal(clipped, recorder.IsClippedAt(picture, point));
        // An item without interaction lists no masks even when its layer is in range.
        var applying = interaction != MaskInteraction.None && inRange ? new[] { "Window" } : [];
        Assert.Equal(applying, recorder.MasksOf(picture).Select(m => m.Mask.Name));
    }

    [Fact]
    public void Masks_come_and_go_at_run_time_and_several_clip_as_their_union()
    {
        var cover = Item("Cover", MaskInteraction.VisibleInsideMask, SortingLayers.Default);
        Item("Plain", MaskInteraction.None, SortingLayers.Default);
        var recorder = stage.Host.Recorder;
        stage.Host.RunFrame();
        // With no mask in the scene there is no inside, so the item is hidden even at its centre.
        Assert.True(recorder.IsClippedAt(recorder.Find("Cover")!.Value, Vector2.Zero));
        Assert.Empty(recorder.Masks.ToArray());

        var left = Mask("Left", position: new Vector2(-1, 0));
        // A child of the very item it clips: a mask works from any place in the hierarchy.
        var right = Mask("Right", position: new Vector2(1, 0), parent: cover);
        stage.Host.RunFrame();
        var drawn = recorder.Find("Cover")!.Value;
        // Sorted by name because the order in which masks are recorded is not part of the check.
        Assert.Equal(["Left", "Right"], recorder.MasksOf(drawn).Select(m => m.Mask.Name).Order());
        // Left covers x from -2 to 0 and Right from 0 to 2, so each of these two points lies in
        // one mask only. Showing both proves a union, since an intersection would hide them. The
        // third point lies above both masks.
        Assert.False(recorder.IsClippedAt(drawn, new Vector2(-1.5f, 0)));
        Assert.False(recorder.IsClippedAt(drawn, new Vector2(1.5f, 0)));
        Assert.True(recorder.IsClippedAt(drawn, new Vector2(0, 1.5f)));
        Assert.Empty(recorder.MasksOf(recorder.Find("Plain")!.Value));
        Assert.False(recorder.IsDrawn("Left"));

        // Disabling the component and deactivating its object are two separate ways to withdraw a
        // mask, and both must clear it from the next recording.
        left.GetComponent<SpriteMask>()!.Enabled = false;
        right.SetActive(false);
        stage.Host.RunFrame();
        Assert.Empty(recorder.Masks.ToArray());
    }

    [Fact]
    public void A_mask_applies_to_the_run_of_draw_positions_its_range_holds()
    {
        // Both ends are included, and positions compare by layer first, then order. Order 32767 in
        // Default therefore lies inside the band although the band ends at -1, because that end
        // belongs to Layer_2. Background at 100 stays outside for the same reason.
        Mask("Band", range: SortingRange.Between(SortingLayers.Default, 0, TestSortingLayers.Layer_2, -1));
        foreach (var (name, layer, order) in new[]
        {
            ("background", TestSortingLayers.Background, 100), ("low", SortingLayers.Default, -1), ("first", SortingLayers.Default, 0),
            ("middle", SortingLayers.Default, 32767), ("last", TestSortingLayers.Layer_2, -1), ("above", TestSortingLayers.Layer_2, 0),
        })
            Item(name, MaskInteraction.VisibleOutsideMask, layer, order);

        stage.Host.RunFrame();

        var band = Assert.Single(stage.Host.Recorder.Masks.ToArray());
        // The range is tested against draw indices, so it holds for a run of neighbours in the
        // finished draw order.
        var covered = stage.Host.Recorder.Draws.ToArray().Where(d => band.AppliesTo(d.DrawIndex)).Select(d => d.ObjectName);
        Assert.Equal(["first", "middle", "last"], covered);
    }

    /// <summary>
    /// The position is set after parenting and is a world position, so a child mask lands where the
    /// test says. A null range leaves the mask without a limit of its own.
    /// </summary>
    SceneObject Mask(string name, Vector2 position = default, SortingRange? range = null, SceneObject? parent = null)
    {
        var o = new SceneObject(name, parent?.Transform);
        if (parent is null) stage.World.Add(o);
        o.Transform.Position = new Vector3(position, 0);
        o.AddComponent(new SpriteMask { Sprite = new Sprite("mask") { Size = new Vector2(2, 2) }, Range = range });
        return o;
    }

    /// <summary>
    /// Items stay at the origin and measure 4 x 4, larger than a mask, so there is always a part of
    /// the item beyond a single mask to test.
    /// </summary>
    SceneObject Item(string name, MaskInteraction interaction, string layer, int order = 0)
    {
        var o = stage.World.Add(new SceneObject(name));
        o.AddComponent(new SpriteRenderer
        {
            Sprite = new Sprite(name) { Size = new Vector2(4, 4) },
            SortingLayerName = layer,
            SortingOrder = order,
            MaskInteraction = interaction,
        });
        return o;
    }
}
