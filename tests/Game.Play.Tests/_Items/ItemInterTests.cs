/*
 * Checks the behaviour items share, using the clickable ItemDefClick as the simplest one to
 * finish. Tests add an item to an ItemStage with its settings, tap it, and look at what it reports
 * and where it ends up. They cover the order of steps when an action finishes, the move that may
 * follow, repeated finishing, the recorded origin and the reset. The two comparers at the end
 * allow for rounding in rotated positions.
 */
using System.Numerics;
using _Items;
using Engine;

namespace Game.Play.Tests._Items;

public sealed class ItemInterTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_finished_action_is_placed_sounds_switches_interaction_starts_its_move_then_calls_back_then_raises(bool disableAtFinish)
    {
        var stage = new ItemStage();
        var heard = new List<string>();
        var item = stage.Add<ItemDefClick>("Lever", configure: i =>
        {
            i.disableInteractionAtFinish = disableAtFinish;
            i.isMovedAfterFinished = true;
            i.usePosition = true;
            i.positionToMove = new Vector2(2, 1);
        });
        // Writes down the item's state at the moment of the callback, so the test shows that
        // placing, sound and the interaction switch all come before it, not merely that they
        // happen.
        item.OnActionFinishedCallback += () => heard.Add(
            $"callback placed={item.IsPlaced} sound={stage.Played.Contains(ItemStage.NameOf(stage.Sounds.itemClicked))} interactive={item.IsInteractionEnabled()}");
        // Goes into the same list, which fixes the order: callback first, event second.
        item.actionFinishedEvent.AddListener(() => heard.Add("event"));

        stage.Tap("Lever");

        Assert.Equal([$"callback placed=True sound=True interactive={!disableAtFinish}", "event"], heard);
    }

    [Fact]
    public void The_after_finish_move_takes_its_duration_out_sine_and_then_tells()
    {
        var stage = new ItemStage();
        var moved = 0;
        var item = stage.Add<ItemDefClick>("Lever", configure: i =>
        {
            i.isMovedAfterFinished = true;
            i.usePosition = true;
            i.positionToMove = new Vector2(2, 1);
            i.changeRotation = true;
            i.finalRotation = new Vector3(0, 0, 90);
        });
        item.OnMoveFinished.AddListener(() => moved++);

        stage.Tap("Lever");
        stage.Host.RunFor(0.3f);
        // Half of the 0.6 s move has run, so x should be near 2 * 0.707 = 1.41. A linear move
        // would be at 1.0, below the accepted 1.28 to 1.56.
        var halfway = item.Transform.LocalPosition.X;
        // Brings the total to 0.61 s, just past the end, so the exact final pose and the single
        // OnMoveFinished can be checked.
        stage.Host.RunFor(0.31f);

        // Out-sine at half time is sin(pi/4) of the way.
        Assert.InRange(halfway, 2 * 0.64f, 2 * 0.78f);
        Assert.Equal(new Vector3(2, 1, 0), item.Transform.LocalPosition);
        Assert.Equal(90, item.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(1, moved);
    }

    [Fact]
    public void An_item_left_interactive_at_finish_finishes_again_on_every_tap()
    {
        var stage = new ItemStage();
        var finished = 0;
        // With the switch-off disabled, being placed must not stop the item from taking the next
        // tap.
        var item = stage.Add<ItemDefClick>("Bell", configure: i => i.SetDisableInteractionAtFinish(false));
        item.actionFinishedEvent.AddListener(() => finished++);

        stage.Tap("Bell");
        stage.Host.RunFor(0.5f);
        stage.Tap("Bell");

        Assert.Equal(2, finished);
    }

    [Fact]
    public void Re_parenting_re_records_the_origin()
    {
        var stage = new ItemStage();
        var item = stage.Add<ItemDefClick>("Cup");
        var shelf = new SceneObject("Shelf");
        stage.Host.World.Add(shelf);
        shelf.Transform.Position = new Vector3(3, 2, 0);
        shelf.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        // Kept before the parent changes, to show that the origin is recorded anew and not only
        // once.
        var atStart = item.originLocRotation;

        item.Transform.SetParent(shelf.Transform);

        Assert.Equal(Quaternion.Identity, atStart);
        // The item stays at the world origin, which is (-3, -2) from the shelf. Turned back by the
        // shelf's 90 degrees, that becomes (-2, 3) in its space.
        Assert.Equal(new Vector3(-2, 3, 0), item.originLocPos, new Vector3Near());
        Assert.Equal(Vector3.Zero, item.originPos, new Vector3Near());
        Assert.Equal(-90, item.originLocRotationEuler.Z, 3);
        // A quarter turn back about the view axis.
        Assert.Equal(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2), item.originLocRotation, new QuaternionNear());
    }

    [Fact]
    public void Interaction_starts_off_when_asked_and_a_reset_item_is_no_longer_placed()
    {
        var stage = new ItemStage();
        var finished = 0;
        var item = stage.Add<ItemDefClick>("Box", configure: i => i.disableInteractionAtStart = true);
        item.actionFinishedEvent.AddListener(() => finished++);

        // This tap falls while interaction is off and must not count; only the one after
        // EnableInteraction does.
        stage.Tap("Box");
        item.EnableInteraction(true);
        stage.Tap("Box");
        item.ResetItem();

        Assert.Equal(1, finished);
        Assert.False(item.IsPlaced);
        // Resetting clears the placed state only; the item does not need to be initialized again.
        Assert.True(item.IsInitialized);
    }

    sealed class Vector3Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Values that are nearly equal must share a hash code, and a constant is the simple way to
        /// guarantee that with a tolerance.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    /// <summary>
    /// The absolute dot product of unit quaternions is 1 for the same rotation, whichever sign it
    /// is stored with, and falls as they move apart.
    /// </summary>
    sealed class QuaternionNear : IEqualityComparer<Quaternion>
    {
        // q and -q are the same rotation.
        public bool Equals(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 1 - 1e-5f;

        public int GetHashCode(Quaternion q) => 0;
    }
}
