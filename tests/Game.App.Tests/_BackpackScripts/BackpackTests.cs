/*
 * Plays the workshop's backpack as a player would, collecting objects by taps, toggling the belt
 * and dragging belt items onto targets or each other. Each test opens its own stage and moves time
 * on with RunFor, so the waits between steps are part of what is checked. The moves come from
 * BackpackPlay, whose TapBackpack already runs 1.1 seconds, and that time counts towards the
 * belt's five.
 */
using _BackpackScripts;
using Engine.Rendering;
using Game.App.Tests.Support;

namespace Game.App.Tests._BackpackScripts;

public sealed class BackpackTests
{
    static MainStage Stage() => new(templates: c => WorkshopLocation.Register(c, screens: true));

    [Fact]
    public void A_found_battery_flies_into_the_backpack_and_lights_the_lamp_from_its_belt()
    {
        using var stage = Stage();
        stage.StartAndOpen();
        var backpack = stage.Backpack();
        // The belt item exists from the start but is inactive; collecting the battery switches it
        // on.
        var battery = stage.BeltItem("BeltBattery");
        Assert.False(battery.SceneObject.ActiveSelf);

        stage.Host.Tap("Closed");
        stage.Host.Tap("Battery");
        Assert.True(stage.Host.World.Find("LidOpened") is not null);
        stage.Host.RunFor(1f);

        // Inactive objects are searched too, which shows that the battery is gone from the world
        // and not merely hidden.
        Assert.Null(stage.Host.World.Find("Battery", includeInactive: true));
        Assert.Null(stage.Host.World.Find("LidOpened"));
        Assert.True(battery.SceneObject.ActiveSelf);
        Assert.False(backpack.IsShown);
        stage.TapBackpack();
        Assert.True(backpack.IsShown);
        Assert.Equal(MaskInteraction.VisibleInsideMask, battery.srs!.MaskInteraction);

        stage.DragOnto("BeltBattery", "LampSocket");
        stage.Host.RunFor(0.2f);

        Assert.True(stage.Host.World.Find("LampLight") is not null);
        Assert.False(battery.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_battery_left_in_the_backpack_waits_on_its_belt_after_a_restart()
    {
        using var folder = new TempFolder();
        // Both stages need the same folder and the saving version of the location, since the
        // folder is all that passes from one to the other.
        void Register(Engine.Templates.TemplateCatalog c) => WorkshopLocation.Register(c, saving: true, screens: true);
        // The block disposes the first stage before the second one opens on its folder, as a
        // restart would.
        using (var first = new MainStage(folder, Register))
        {
            first.StartAndOpen();
            first.Host.Tap("Closed");
            first.Host.Tap("Battery");
            first.Host.RunFor(1f);
        }

        using var second = new MainStage(folder, Register);
        second.StartAndOpen();
        second.Host.RunFor(0.3f);

        Assert.Null(second.Host.World.Find("Battery"));
        Assert.True(second.BeltItem("BeltBattery").SceneObject.ActiveSelf);
        second.TapBackpack();
        second.DragOnto("BeltBattery", "LampSocket");
        second.Host.RunFor(0.2f);
        Assert.NotNull(second.Host.World.Find("LampLight"));
    }

    [Fact]
    public void The_belt_hides_five_seconds_after_the_last_release_and_never_while_an_item_is_held()
    {
        using var stage = Stage();
        stage.StartAndOpen();
        stage.Host.Tap("Closed");
        stage.Host.Tap("Battery");
        stage.Host.RunFor(1f);
        var backpack = stage.Backpack();

        // Counted from the tap, the first check comes at 1.1 + 3.5 = 4.6 seconds, with the belt
        // still open, and the second at 5.2, with it closed.
        stage.TapBackpack();
        stage.Host.RunFor(3.5f);
        Assert.True(backpack.IsShown);
        stage.Host.RunFor(0.6f);
        Assert.False(backpack.IsShown);

        stage.TapBackpack();
        stage.Host.RunFor(3f);
        // The hold starts about 4.1 seconds after opening and lasts 7, so it runs well past the
        // point where the belt would have hidden.
        stage.Host.Hold("BeltBattery", 7f);
        Assert.True(backpack.IsShown);
        // The count starts afresh at the release: 0.5 + 4.3 = 4.8 seconds leaves the belt open and
        // another 0.4 closes it.
        stage.Host.RunFor(0.5f);
        Assert.Equal(MaskInteraction.VisibleInsideMask, stage.BeltItem("BeltBattery").srs!.MaskInteraction);
        stage.Host.RunFor(4.3f);
        Assert.True(backpack.IsShown);
        stage.Host.RunFor(0.4f);
        Assert.False(backpack.IsShown);
        // IsShown turns false before the belt object has left the world, so it gets a little
        // longer to go.
        stage.Host.RunFor(1.1f);
        Assert.Null(stage.Host.World.Find("Belt"));
    }

    [Fact]
    public void A_blocked_backpack_does_not_open_and_its_items_leave_its_timer_alone()
    {
        using var stage = Stage();
        stage.StartAndOpen();
        var backpack = stage.Backpack();
        backpack.BlockBackpack(true);

        stage.TapBackpack();
        Assert.False(backpack.IsShown);

        backpack.BlockBackpack(false);
        stage.TapBackpack();
        // Blocking an open belt must stop the timer as well. By the last check 1.1 + 6 = 7.1
        // seconds have passed since the tap, yet neither the opening nor the release reported by
        // OnTouchedUp has hidden the belt.
        backpack.BlockBackpack(true);
        backpack.OnTouchedUp();
        stage.Host.RunFor(6f);
        Assert.True(backpack.IsShown);
    }

    public static TheoryData<string, string, string, bool> Drops => new()
    {
        // case, dragged half, dropped on, merged
        { "the handle onto the head", "BeltHandle", "BeltHead", true },
        { "the head onto the handle", "BeltHead", "BeltHandle", true },
        { "a half onto the lamp", "BeltHandle", "LampSocket", false },
        { "a half onto the nail before it is a hammer", "BeltHead", "Nail", false },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void Halves_merge_only_on_each_other_and_the_hammer_then_hangs_the_picture(string @case, string dragged, string droppedOn, bool merged)
    {
        using var stage = Stage();
        stage.StartAndOpen();
        stage.CollectHammerHalves();
        var other = dragged == "BeltHandle" ? "BeltHead" : "BeltHandle";
        // The place is noted before the drag, so that a half which did not merge can be shown to
        // have returned to it.
        var slot = stage.BeltItem(dragged).Transform.LocalPosition;

        stage.TapBackpack();
        stage.DragOnto(dragged, droppedOn);
        stage.Host.RunFor(2.5f);

        var draggedItem = stage.BeltItem(dragged);
        var otherItem = stage.BeltItem(other);
        // On a merge the dragged half disappears and the one it was dropped on becomes the hammer.
        // With BeltHead dropped on BeltHandle, BeltHead goes inactive and BeltHandle takes the new
        // picture and is later dragged to the nail.
        Assert.Equal(!merged, draggedItem.SceneObject.ActiveSelf);
        Assert.True(otherItem.SceneObject.ActiveSelf, @case);
        // This can fail only in the merged cases; a half that did not merge may stay mergeable.
        Assert.False(draggedItem.IsMergeable && merged, @case);
        if (!merged)
        {
            Assert.Equal(slot, draggedItem.Transform.LocalPosition);
            Assert.Equal(MaskInteraction.VisibleInsideMask, draggedItem.srs!.MaskInteraction);
            return;
        }
        Assert.Equal("ui/hud/hint_bulb", otherItem.srs!.Sprite!.Key);
        Assert.Null(stage.Host.World.Find("Picture"));
        // The merge's veil must have faded completely within the 2.5 seconds above.
        Assert.Equal(0f, stage.Host.World.Find("MergeItemsFX")!.GetComponent<MergeItemsAnimator>()!.darkBg.Alpha);

        Assert.True(stage.Backpack().IsShown);
        stage.DragOnto(other, "Nail");
        stage.Host.RunFor(0.2f);
        Assert.NotNull(stage.Host.World.Find("Picture"));
    }
}
