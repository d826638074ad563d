/*
 * Checks which pictures three drag variants show through a refused drag. One test puts a variant
 * on an ItemStage, drags it to an empty place with scripted input and notes what is visible at
 * four moments: at rest, held, just dropped and home again. The notes are compared as one list, so
 * a picture that changes too early or too late shows up at its own step.
 */
using _Items;
using Engine;
using Engine.Hosting;
using Engine.Rendering;

namespace Game.Play.Tests._Items;

public sealed class DragVariantsTests
{
    /// <summary>What shows of a variant: its silhouette or shadow ("-" when it has none) and its own sprite.</summary>
    static string Shows(ItemDefDrag item, SceneObject? extra) =>
        $"{(extra is null ? "-" : extra.ActiveSelf ? "extra" : "no extra")}, {(item.srs!.Enabled ? "sprite" : "no sprite")}";

    /// <summary>
    /// The third and fourth entries tell the first two variants apart: the shaded one brings its
    /// extra back at the drop, the one with a shadow only once it is home. The last variant has no
    /// extra, and its own sprite shows only while held.
    /// </summary>
    public static TheoryData<string, string[]> Variants => new()
    {
        // at rest, held, just dropped outside, home again
        { nameof(ItemDefDragShaded), ["extra, no sprite", "no extra, sprite", "extra, no sprite", "extra, no sprite"] },
        { nameof(ItemDefDragWithShadow), ["extra, sprite", "no extra, sprite", "no extra, sprite", "extra, sprite"] },
        { nameof(ItemDraggedFromAnim), ["-, no sprite", "-, sprite", "-, no sprite", "-, no sprite"] },
    };

    [Theory]
    [MemberData(nameof(Variants))]
    public void Each_variant_shows_its_extra_and_its_sprite_at_rest_while_held_and_after_a_refused_drop(string variant, string[] expected)
    {
        var stage = new ItemStage();
        var extra = variant == nameof(ItemDraggedFromAnim) ? null : new SceneObject("Extra");
        if (extra is not null) stage.Host.World.Add(extra);
        var target = stage.AddObject("Target", 3).Transform;
        // Passed to stage.Add, which runs it before the first frame and before InitializeItem, so
        // the sprite, target and extra are in place when the item starts.
        void Configure(ItemDefDrag item)
        {
            item.SceneObject.AddComponent(new SpriteRenderer());
            item.targetTransform = target;
            if (item is ItemDefDragShaded shaded) shaded.shaded = extra!.AddComponent<SpriteRenderer>();
            if (item is ItemDefDragWithShadow shadowed) shadowed.shadow = extra;
        }
        // Add is generic, so the variant's name has to be turned into a type argument here.
        ItemDefDrag item = variant switch
        {
            nameof(ItemDefDragShaded) => stage.Add<ItemDefDragShaded>("Vase", -2, Configure),
            nameof(ItemDefDragWithShadow) => stage.Add<ItemDefDragWithShadow>("Vase", -2, Configure),
            _ => stage.Add<ItemDraggedFromAnim>("Vase", -2, Configure),
        };
        var seen = new List<string> { Shows(item, extra) };
        var input = stage.Host.ScriptedInput;
        // Well away from the target at x = 3, so the drop is sure to be refused.
        var away = stage.Host.ScreenPointOf(PointerTarget.WorldPoint(0, -2));

        input.PointerDown(stage.Host.ScreenPointOf("Vase"));
        input.PointerMove(away, afterFrames: 1);
        stage.Host.RunFrames(2);
        seen.Add(Shows(item, extra));
        input.PointerUp(away);
        // One frame handles the release while the glide home is still under way, which is the
        // state the third entry wants.
        stage.Host.RunFrame();
        seen.Add(Shows(item, extra));
        stage.Host.RunFor(item.moveBackDuration + 0.1f);
        seen.Add(Shows(item, extra));

        Assert.Equal(expected, seen);
        Assert.False(item.IsPlaced);
    }
}
