/*
 * Plays the row of swipeable pieces through real swipes and checks where they end up. Each test
 * creates a SwipeRowPlay with the order that wins, swipes pieces by id and runs the host long
 * enough for the moves to end. It then compares the logical order with the pieces' actual x
 * positions, since the two could drift apart when moves overlap or are cut short.
 */
using _GestureDetection;

namespace Game.Play.Tests._Items;

public sealed class SwipeOrderingTests
{
    static readonly int[] Ascending = [1, 2, 3];

    // The row stands as [2, 1, 3].
    [Theory]
    [InlineData(2, SwipeDirection.right, new[] { 1, 2, 3 }, true)]
    [InlineData(1, SwipeDirection.left, new[] { 1, 2, 3 }, true)]
    [InlineData(1, SwipeDirection.right, new[] { 2, 3, 1 }, false)]
    [InlineData(2, SwipeDirection.left, new[] { 2, 1, 3 }, false)]
    [InlineData(3, SwipeDirection.right, new[] { 2, 1, 3 }, false)]
    [InlineData(1, SwipeDirection.up, new[] { 2, 1, 3 }, false)]
    [InlineData(1, SwipeDirection.down, new[] { 2, 1, 3 }, false)]
    public void A_side_swipe_swaps_a_piece_with_its_neighbour_and_the_right_order_wins(int id, SwipeDirection dir, int[] order, bool solved)
    {
        var play = new SwipeRowPlay(Ascending);
        var finished = 0;
        play.Location.row.OnActionFinished.AddListener(() => finished++);

        play.Swipe(id, dir);
        play.Host.RunFor(0.3f);

        // Any change from the authored order means exactly one swap, and so one switch sound.
        var moved = !order.SequenceEqual([2, 1, 3]);
        Assert.Equal(order, play.Order);
        Assert.All(play.Places, p => Assert.True(p.OnItsPlace, $"piece {p.Id} off place {p.Index}"));
        Assert.Equal(moved ? 1 : 0, play.Switches);
        Assert.Equal(solved ? 1 : 0, finished);
        // Solving the row locks all its pieces; any other outcome must leave them open for the
        // next swipe.
        Assert.All(play.Location.row.swipeToSwitchItems, p => Assert.Equal(!solved, p.IsInteractionEnabled()));
    }

    [Fact]
    public void A_swipe_during_a_running_swap_sends_both_pieces_to_places_not_to_a_moving_piece()
    {
        var play = new SwipeRowPlay([1, 3, 2]);
        var finished = 0;
        play.Location.row.OnActionFinished.AddListener(() => finished++);

        // The order goes from [2, 1, 3] to [1, 2, 3], then 3 swaps with the still moving 2 to give
        // [1, 3, 2].
        play.Swipe(2, SwipeDirection.right);
        var twoInFlight = play.Location.Piece(2).Transform.Position.X;
        play.Swipe(3, SwipeDirection.left);
        play.Host.RunFor(0.3f);

        // Guards the test itself: piece 2 must really be between its places when the second swipe
        // comes, or no overlap is tested.
        Assert.InRange(twoInFlight, SwipeRowLocation.PlaceX(0) + 0.01f, SwipeRowLocation.PlaceX(1) - 0.01f);
        Assert.Equal([1, 3, 2], play.Order);
        Assert.All(play.Places, p => Assert.True(p.OnItsPlace, $"piece {p.Id} off place {p.Index}"));
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_restart_puts_every_piece_back_on_its_authored_place_even_mid_move()
    {
        var play = new SwipeRowPlay(Ascending);
        play.Swipe(1, SwipeDirection.right);
        play.Host.RunFor(0.3f);
        play.Swipe(3, SwipeDirection.left);

        play.Location.row.Restart();
        // Time runs on after the restart so that a move left running would drag its piece off its
        // place and be caught.
        play.Host.RunFor(0.3f);

        Assert.Equal([2, 1, 3], play.Order);
        Assert.All(play.Places, p => Assert.True(p.OnItsPlace, $"piece {p.Id} off place {p.Index}"));
        // The row still plays from there.
        play.Swipe(1, SwipeDirection.left);
        play.Host.RunFor(0.3f);
        Assert.Equal(Ascending, play.Order);
    }
}
