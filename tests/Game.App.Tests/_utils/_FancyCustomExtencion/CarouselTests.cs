/*
 * Covers the carousel from its arithmetic up to pointer input. The static snap and wrap functions
 * are checked with plain tables. Layout, scrolling and auto-scrolling run on a carousel that
 * Carousel builds on a MapMenuStage canvas, where position 1 means one card along. The drag tests
 * use the stage's own pack carousel with scripted pointer input, and the last tests cover the
 * progress dots and a carousel of no width.
 */
using System.Numerics;
using _CoreServicesAndTools._MainInfrastructure;
using _utils._FancyCustomExtencion;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.App.Tests._UI;
using _UI;

namespace Game.App.Tests._utils._FancyCustomExtencion;

public sealed class CarouselTests
{
    /// <summary>
    /// A last step of 5 counts as a flick and 2 does not. A flick takes the next card its way: from
    /// 0.6, -5 gives 1 and 5 gives 0. The sign turns round for vertical, where 5 goes on. Without
    /// loop the target stays within the items; with loop it may run past them, so 2 of two items
    /// stands for the first again.
    /// </summary>
    public static TheoryData<string, float, float, int, bool, ScrollDirection, float> Snaps => new()
    {
        // what, position, last pointer step, items, loop, direction, target
        { "a flick left goes on to the next", 0.6f, -5, 2, false, ScrollDirection.Horizontal, 1 },
        { "a slow drag goes to the nearest", 0.6f, -2, 2, false, ScrollDirection.Horizontal, 1 },
        { "a slow drag short of halfway goes back", 0.4f, -2, 2, false, ScrollDirection.Horizontal, 0 },
        { "a flick right goes back", 0.6f, 5, 2, false, ScrollDirection.Horizontal, 0 },
        { "a flick past the last stays on it", 1.2f, -5, 2, false, ScrollDirection.Horizontal, 1 },
        { "a flick before the first stays on it", -0.3f, 5, 2, false, ScrollDirection.Horizontal, 0 },
        { "with loop a flick passes the last", 1.2f, -5, 2, true, ScrollDirection.Horizontal, 2 },
        { "a vertical flick up goes on", 0.4f, 5, 3, false, ScrollDirection.Vertical, 1 },
        { "a vertical flick down goes back", 1.6f, -5, 3, false, ScrollDirection.Vertical, 1 },
        { "a halfway stop rounds to the even card", 2.5f, 0, 5, false, ScrollDirection.Horizontal, 2 },
    };

    [Theory]
    [MemberData(nameof(Snaps))]
    public void A_drag_settles_on_the_nearest_card_or_after_a_flick_on_the_next_one_its_way(string what, float position, float d, int items, bool loop,
        ScrollDirection direction, float target)
    {
        _ = what;
        Assert.Equal(target, PackageCarouselView.SnapTarget(position, d, items, loop, direction));
    }

    /// <summary>
    /// C# keeps the sign of a remainder, so -6 % 5 is -1 and needs 5 added to give 4. A count of
    /// zero or less gives 0 instead of dividing by it.
    /// </summary>
    public static TheoryData<int, int, int> Indices => new()
    {
        { -1, 5, 4 }, { -5, 5, 0 }, { -6, 5, 4 }, { 7, 5, 2 }, { 0, 5, 0 }, { 3, 0, 0 }, { -2, -1, 0 },
    };

    [Theory]
    [MemberData(nameof(Indices))]
    public void Indices_wrap_round_the_items_both_ways(int i, int n, int wrapped) => Assert.Equal(wrapped, PackageCarouselView.CircularIndex(i, n));

    /// <summary>
    /// The same wrap for fractions: -0.5 of 5 rests at 4.5 and 6.25 at 1.25, while no items gives
    /// 0.
    /// </summary>
    public static TheoryData<float, int, float> Positions => new()
    {
        { -1, 5, 4 }, { -0.5f, 5, 4.5f }, { 6.25f, 5, 1.25f }, { 4, 5, 4 }, { 3, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void A_scroll_comes_to_rest_inside_the_items(float p, int n, float rest) => Assert.Equal(rest, PackageCarouselView.CircularPosition(p, n), 4);

    /// <summary>A carousel of part cards, <paramref name="width"/> wide, on the stage's canvas.</summary>
    static PackageCarouselView Carousel(MapMenuStage stage, float width, int items, bool loop, Vector2? cellSize = null, float spacing = 30)
    {
        var root = new SceneObject("TestCarousel");
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(width, 400);
        var scroller = root.AddComponent<Scroller>();
        scroller.ScrollDirection = ScrollDirection.Horizontal;
        var view = root.AddComponent<PackageCarouselView>();
        (view._scroller, view._cellPrefab, view._cellSize, view._cellSpacing, view.loop) =
            (scroller, PackageCellTemplate.Key, cellSize ?? new Vector2(100, 100), spacing, loop);
        // Settings and services are given while the object is still outside the canvas, so the
        // view has them when it joins the world.
        stage.Main.Scope.Inject(view);
        root.Transform.SetParent(stage.Host.World.Find(MapMenuStage.CanvasKey)!.Transform, worldPositionStays: false);
        var part = stage.Config.GetPartInfo(GamePartType.Part_1)!;
        view.Setup([.. Enumerable.Range(0, items).Select(i => new PackageDataAdapter(part, true, true, i, null))]);
        // Callers get a carousel that has already been through one frame.
        stage.Host.RunFrame();
        return view;
    }

    /// <summary>
    /// Single throws unless exactly one visible cell lies within 1 unit of the middle, so this
    /// lookup is a check as well.
    /// </summary>
    static PackageCell Centred(PackageCarouselView view) =>
        view.Pool.OfType<PackageCell>().Single(c => c.IsVisible && MathF.Abs(c.GetComponent<RectTransform>()!.AnchoredPosition.X) < 1);

    [Fact]
    public void A_520_wide_carousel_of_100_cells_30_apart_lays_them_out_0_125_apart_on_a_pool_of_8()
    {
        using var stage = new MapMenuStage();
        var view = Carousel(stage, 520, items: 20, loop: false);
        // Stops between two cards first and then jumps to 12, so the pooled cells have to be given
        // other items than they held.
        view._scroller.Position = 7.5f;
        view._scroller.Position = 12f;

        // 0.125 equals 130, a cell and its gap, over 1040, twice the width. Eight such steps make
        // 1, which matches the pool of 8 that serves all 20 items.
        Assert.Equal(0.125f, view.cellInterval, 5);
        Assert.Equal(8, view.Pool.Count);
        Assert.Equal(12, Centred(view).Index);
        Assert.Equal(12, view.ActiveCellIndex);
    }

    [Fact]
    public void With_loop_position_minus_1_centres_the_last_item_and_a_scroll_there_rests_at_its_own_position()
    {
        using var stage = new MapMenuStage();
        var view = Carousel(stage, 520, items: 5, loop: true);
        view._scroller.Position = -1;
        var shown = (Centred(view).Index, view.ActiveCellIndex);

        // Back to the first card, so that the scroll to -1 is a real move of one step backwards.
        view._scroller.Position = 0;
        var done = 0;
        view.ScrollTo(-1, 0.2f, Ease.OutQuad, () => done++);
        var whileScrolling = view.IsScrolling;
        stage.Host.RunFor(0.5f);

        Assert.Equal((4, 4), shown);
        // The scroll ends at 4, not -1: the resting position is wrapped into the five items once
        // the move is over.
        Assert.Equal((true, false, 1, 4f), (whileScrolling, view.IsScrolling, done, view._scroller.Position));
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 but 3.5 gives 4. Plain rounding up would turn
    /// 2.5 into 3 and 0.5 into 1.
    /// </summary>
    public static TheoryData<float, int> Halves => new() { { 2.5f, 2 }, { 3.5f, 4 }, { 2.49f, 2 }, { 0.5f, 0 } };

    [Theory]
    [MemberData(nameof(Halves))]
    public void The_active_card_is_the_nearest_and_a_halfway_position_takes_the_even_one(float position, int active)
    {
        using var stage = new MapMenuStage();
        var view = Carousel(stage, 520, items: 5, loop: true);
        view._scroller.Position = position;
        Assert.Equal(active, view.ActiveCellPosition);
    }

    [Fact]
    public void Stopping_auto_scrolling_in_the_middle_of_its_move_stops_the_move_there()
    {
        using var stage = new MapMenuStage();
        var view = Carousel(stage, 520, items: 5, loop: false);
        (view._autoScrollingIntervalSec, view._snapAnimationDuration) = (0.5f, 1f);
        view.StartAutoScrolling();
        // The wait is 0.5 s and the move takes 1 s, so 1 s after the start the first move is about
        // halfway.
        stage.Host.RunFor(1f);
        view.StopAutoScrolling();
        var stoppedAt = view._scroller.Position;
        // Longer than another wait and move together, so a timer or tween left running would show
        // as a changed position.
        stage.Host.RunFor(2f);

        Assert.InRange(stoppedAt, 0.05f, 0.95f);
        Assert.Equal((stoppedAt, false), (view._scroller.Position, view.IsAutoScrolling));
    }

    [Fact]
    public void A_scroll_of_no_duration_only_completes()
    {
        using var stage = new MapMenuStage();
        var view = Carousel(stage, 520, items: 5, loop: false);
        var done = 0;
        // With no duration the callback runs once but the position stays at 0; it does not jump to
        // card 3.
        view.ScrollTo(3, 0, Ease.Linear, () => done++);
        stage.Host.RunFrames(3);
        Assert.Equal((1, 0f, false), (done, view._scroller.Position, view.IsScrolling));
    }

    [Fact]
    public void A_drag_on_a_carousel_that_cannot_be_dragged_moves_nothing_and_leaves_it_scrolling_by_itself()
    {
        using var stage = new MapMenuStage();
        stage.Packs.Show();
        stage.Host.RunFrames(2);
        var carousel = stage.Packs.carouselView;
        carousel._scroller.Draggable = false;
        var centre = stage.Host.ScreenPointOf("Carousel");

        stage.Host.ScriptedInput.PointerDown(centre);
        // Queues one move of 20 a frame, 400 in all, far enough to scroll a carousel that accepted
        // the drag.
        for (var i = 1; i <= 20; i++) stage.Host.ScriptedInput.PointerMove(centre - new Vector2(20 * i, 0), afterFrames: i);
        stage.Host.RunFrames(21);
        // Read while the pointer is still down, since the release could hide a drag that had
        // begun.
        var held = (carousel.IsDragging, carousel.IsAutoScrolling, carousel._scroller.Position);
        stage.Host.ScriptedInput.PointerUp(centre - new Vector2(400, 0));
        stage.Host.RunFrame();

        Assert.Equal((false, true, 0f), held);
        // Draggable is still false, so the release must not switch dragging on for a carousel that
        // had it off.
        Assert.Equal((false, true, false), (carousel.IsDragging, carousel.IsAutoScrolling, carousel._scroller.Draggable));
    }

    [Fact]
    public void A_drag_across_the_axis_does_not_scroll_and_leaves_the_carousel_draggable()
    {
        using var stage = new MapMenuStage();
        stage.Packs.Show();
        stage.Host.RunFrames(2);
        var carousel = stage.Packs.carouselView;
        var centre = stage.Host.ScreenPointOf("Carousel");

        // Moves 60 along the scroll axis and 300 across it, so the gesture counts as going across.
        stage.Host.Drag(Engine.Hosting.PointerTarget.ScreenPoint(centre), Engine.Hosting.PointerTarget.ScreenPoint(centre + new Vector2(-60, 300)), frames: 20);

        // Draggable must be true again afterwards, or the next drag along the axis would be
        // ignored.
        Assert.Equal((0f, true, false), (carousel._scroller.Position, carousel._scroller.Draggable, carousel.IsDragging));
    }

    [Fact]
    public void Setting_the_dots_up_again_replaces_them_and_a_row_without_a_layout_says_so()
    {
        using var stage = new MapMenuStage();
        var row = new SceneObject("Row");
        row.AddComponent<RectTransform>();
        row.AddComponent<StackLayout>();
        var dots = row.AddComponent<DotCarouselProgressView>();
        dots.progressElementPrefab = DotCarouselPackMenuTemplate.Key;
        stage.Main.Scope.Inject(dots);
        row.Transform.SetParent(stage.Host.World.Find(MapMenuStage.CanvasKey)!.Transform, worldPositionStays: false);

        dots.Setup(3);
        dots.SetActiveIndex(1);
        // The second setup comes without a new active index, and the middle dot is still the
        // active one below: the index outlives the dots.
        dots.Setup(3);
        // The children are counted after a frame, so old dots that leave only at a frame's end do
        // not count.
        stage.Host.RunFrame();
        // This one has no StackLayout, and Setup has to throw with a message that names the
        // missing layout.
        var bare = new SceneObject("Bare").AddComponent<DotCarouselProgressView>();

        Assert.Equal(3, row.Transform.ChildCount);
        Assert.Equal([false, true, false], dots.Elements.Select(d => d.IsActive));
        Assert.Contains("layout", Assert.Throws<InvalidOperationException>(() => bare.Setup(2)).Message);
    }

    [Fact]
    public void A_carousel_without_a_size_keeps_a_finite_cell_interval_and_a_small_pool()
    {
        using var stage = new MapMenuStage();
        var view = Carousel(stage, 0, items: 3, loop: false);
        // Dividing the cell size by a width of 0 would give infinity; the interval is 0.5 instead,
        // and the pool stays within 1 to 3 cells.
        Assert.Equal(0.5f, view.cellInterval);
        Assert.InRange(view.Pool.Count, 1, 3);
    }
}
