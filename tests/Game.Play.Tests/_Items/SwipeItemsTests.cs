/*
 * Checks how swipe-driven items react when a headless stage plays a swipe over them. Each test
 * adds one item to a fresh ItemStage, sets it up in the configure callback, then swipes it by name
 * along the unit vector that Towards returns. The results are read from event listeners, the
 * item's own state and the list of clips the stage played. Simple items finish at once, while a
 * moving one has to be given time to arrive.
 */
using System.Numerics;
using _GestureDetection;
using _Items;

namespace Game.Play.Tests._Items;

public sealed class SwipeItemsTests
{
    /// <summary>
    /// Left is the fallback arm, so a value other than up, down or right also swipes left.
    /// </summary>
    static Vector2 Towards(SwipeDirection dir) => dir switch
    {
        SwipeDirection.up => Vector2.UnitY,
        SwipeDirection.down => -Vector2.UnitY,
        SwipeDirection.right => Vector2.UnitX,
        _ => -Vector2.UnitX,
    };

    /// <summary>
    /// Only left and up are allowed here. A swipe to the right is still heard once through
    /// OnSwiped, but leaves the item unplaced and open to further swipes.
    /// </summary>
    [Theory]
    [InlineData(SwipeDirection.left, true)]
    [InlineData(SwipeDirection.right, false)]
    [InlineData(SwipeDirection.up, true)]
    [InlineData(SwipeDirection.down, false)]
    public void A_swipe_finishes_the_item_only_in_an_allowed_direction_and_is_always_reported(SwipeDirection swiped, bool finishes)
    {
        var stage = new ItemStage();
        var heard = new List<SwipeDirection>();
        var finished = 0;
        var item = stage.Add<ItemDefSwipe>("Curtain", configure: i => i.swipeDirection = [SwipeDirection.left, SwipeDirection.up]);
        item.OnSwiped += heard.Add;
        item.actionFinishedEvent.AddListener(() => finished++);

        stage.Host.Swipe("Curtain", Towards(swiped), 0.5f);

        Assert.Equal([swiped], heard);
        Assert.Equal(finishes ? 1 : 0, finished);
        Assert.Equal(finishes, item.IsPlaced);
        Assert.Equal(!finishes, item.IsInteractionEnabled());
    }

    /// <summary>
    /// With no clip of its own the item falls back to "swipe_whoosh". Switching the sound off wins
    /// even when an own clip is set, so the last case plays nothing.
    /// </summary>
    [Theory]
    [InlineData(true, false, "swipe_whoosh")]
    [InlineData(true, true, "drawer_slide")]
    [InlineData(false, true, null)]
    public void A_finishing_swipe_sounds_its_own_clip_or_the_common_one_unless_switched_off(bool soundOn, bool ownClip, string? expected)
    {
        var stage = new ItemStage();
        stage.Add<ItemDefSwipe>("Curtain", configure: i =>
        {
            i.swipeDirection = [SwipeDirection.right];
            i.enableSwipeSound = soundOn;
            if (ownClip) i.swipeSound = stage.Sounds.drawerCloseOpen.clip;
        });

        stage.Host.Swipe("Curtain", Vector2.UnitX, 0.5f);

        Assert.Equal(expected is null ? [] : [expected], stage.Played);
    }

    [Theory]
    [InlineData(SwipeDirection.up, 0f, 2f)]
    [InlineData(SwipeDirection.right, 3f, 0f)]
    [InlineData(SwipeDirection.left, null, null)]
    [InlineData(SwipeDirection.down, null, null)]
    public void A_multi_directional_swipe_moves_to_its_directions_target_and_finishes_on_arrival(SwipeDirection swiped, float? x, float? y)
    {
        var stage = new ItemStage();
        var heard = new List<string>();
        var item = stage.Add<MultiDirectionalSwipe>("Crate", configure: i =>
        {
            // Up is listed twice on purpose: the expected target (0, 2) shows that the first match
            // wins over (9, 9).
            i._movementData = [new(SwipeDirection.up, new Vector2(0, 2)), new(SwipeDirection.right, new Vector2(3, 0)), new(SwipeDirection.up, new Vector2(9, 9))];
            // Only the table above drives it; this list must not finish it before the move.
            i.swipeDirection = [SwipeDirection.up, SwipeDirection.right, SwipeDirection.left];
        });
        item.OnActionFinishedCallback += () => heard.Add("callback");
        item.actionFinishedEvent.AddListener(() => heard.Add("event"));

        stage.Host.Swipe("Crate", Towards(swiped), 0.5f);
        // The item counts as placed as soon as the move starts, yet its listeners must stay silent
        // until it arrives, so both are captured before time runs on.
        var placedAtOnce = item.IsPlaced;
        var heardAtOnce = heard.ToArray();
        stage.Host.RunFor(0.65f);

        var moves = x is not null;
        Assert.Equal(moves, placedAtOnce);
        Assert.Empty(heardAtOnce);
        Assert.Equal(moves ? ["callback", "event"] : [], heard);
        Assert.Equal(moves ? new Vector3(x!.Value, y!.Value, 0) : Vector3.Zero, item.Transform.LocalPosition);
        Assert.Equal(!moves, item.IsInteractionEnabled());
        Assert.Equal(moves ? ["swipe_whoosh"] : [], stage.Played);
    }
}
