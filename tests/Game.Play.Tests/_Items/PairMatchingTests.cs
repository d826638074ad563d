
/*
 * Checks the rules of the pair puzzle by tapping tiles in a headless play and reading tile state,
 * events and sounds. The table of cases covers single selections, wrong groups and whole groups;
 * the other tests follow a removal over time, the completion event and both ways of skipping.
 * Listeners are attached before the taps or the skip they are meant to count. PairsPlay.Tap also
 * runs 0.8 s after its taps, so tests that look at a removal in progress call Host.Tap instead.
 */
namespace Game.Play.Tests._Items;

public sealed class PairMatchingTests
{
    const string Incorrect = PairsTableLocation.IncorrectSound, Wrong = PairsTableLocation.WrongSound;

    /// <summary>
    /// The heart row relies on the test making Heart 2 uncollectable first; by itself the pair
    /// would be removed like any other.
    /// </summary>
    public static TheoryData<string, string[], string[], string[], string[]> Taps => new()
    {
        // case, taps, removed, still selected, the controller's sounds
        { "a right pair", ["Sun 1", "Sun 2"], ["Sun 1", "Sun 2"], [], [] },
        { "a wrong pair", ["Sun 1", "Leaf 1"], [], [], [Incorrect] },
        { "one tile twice", ["Sun 1", "Sun 1"], [], [], [] },
        { "two of a group of three", ["Drop 1", "Drop 3"], [], ["Drop 1", "Drop 3"], [] },
        { "a group of three", ["Drop 1", "Drop 3", "Drop 2"], ["Drop 1", "Drop 2", "Drop 3"], [], [] },
        { "a group that may not go", ["Heart 1", "Heart 2"], [], [], [Wrong, Wrong] },
        { "a pair after a wrong one", ["Leaf 2", "Drop 2", "Leaf 1", "Leaf 2"], ["Leaf 1", "Leaf 2"], [], [Incorrect] },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void Taps_select_tiles_and_remove_a_whole_group_or_reset_the_selection(string @case, string[] taps, string[] removed, string[] selected, string[] sounds)
    {
        var play = new PairsPlay();
        // Blocks the whole heart group through one of its tiles. No other row taps a heart, so the
        // rest are unaffected.
        play.Location.Tile("Heart 2").IsCollectable(false);
        var collectedEvents = play.Location.Tiles.ToDictionary(t => t.Name, t => 0);
        foreach (var tile in play.Location.Tiles)
            tile.OnItemCollectedEvent.AddListener(() => collectedEvents[tile.Name]++);

        play.Tap(taps);

        foreach (var tile in play.Location.Tiles)
        {
            var isRemoved = removed.Contains(tile.Name);
            // Also decides the drawing orders expected below: the glow stays one behind its tile
            // in both states, 29 under 30 when selected and 1 under 2 when idle, the idle pair
            // being what Build sets.
            var isSelected = selected.Contains(tile.Name);
            Assert.True((isRemoved, !isRemoved) == (tile.Collected, tile.SceneObject.ActiveSelf), $"{@case}: {tile.Name} removed");
            Assert.True((isRemoved ? 1 : 0) == collectedEvents[tile.Name], $"{@case}: {tile.Name} collected once");
            // Glow and drawing order are checked only on tiles still in play.
            if (isRemoved) continue;
            Assert.True(isSelected == tile.Clicked, $"{@case}: {tile.Name} selected");
            // A selected tile glows and comes forward; a let-go one goes back to its place.
            Assert.Equal((isSelected, isSelected ? "VeryTop" : "Default", isSelected ? 30 : 2, isSelected ? 29 : 1),
                (tile._itemGlow!.SceneObject.ActiveSelf, tile.sr!.SortingLayerName, tile.sr.SortingOrder, tile._itemGlow.SortingOrder));
        }
        // Compares order and count, but RuleSounds keeps just the controller's two refusal sounds,
        // so select and disappear sounds do not matter here.
        Assert.Equal(sounds, play.RuleSounds);
    }

    [Fact]
    public void A_removed_tile_waits_then_shrinks_away_and_the_last_group_completes_the_puzzle_once()
    {
        var play = new PairsPlay();
        var completed = 0;
        play.Location.pairs.OnMiniGameComplete.AddListener(() => completed++);
        var sun = play.Location.Tile("Sun 1");

        // Host.Tap is used directly so that the scale can be read before the removal has had its
        // 0.8 s: it must still be 1 while the tile already refuses input.
        play.Host.Tap(PairsTableLocation.Path("Sun 1"));
        play.Host.Tap(PairsTableLocation.Path("Sun 2"));
        var scaleWhileWaiting = sun.Transform.LocalScale.X;
        Assert.False(sun.IsInteractionEnabled());
        play.Host.RunFor(0.8f);
        Assert.Equal((1f, false), (scaleWhileWaiting, sun.SceneObject.ActiveSelf));

        // Clears the leaves and drops and leaves Heart 2 selected, so one tap is missing and
        // completion must still be at 0.
        play.Tap("Leaf 1", "Leaf 2", "Drop 2", "Drop 1", "Drop 3", "Heart 2");
        Assert.Equal(0, completed);
        play.Tap("Heart 1");
        // Extra time after completion, in which a second event would show up in the count.
        play.Host.RunFor(0.5f);

        Assert.Equal(1, completed);
        Assert.All(play.Location.Tiles, t => Assert.False(t.SceneObject.ActiveSelf));
    }

    // Some groups gone, one tile left selected: a skip removes what is left, each tile once.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_skip_removes_only_the_tiles_still_in_play_and_completes_once(bool stepByStep)
    {
        var play = new PairsPlay();
        var completed = 0;
        play.Location.pairs.OnMiniGameComplete.AddListener(() => completed++);
        var started = play.Location.Tiles.ToDictionary(t => t.Name, t => 0);
        var collected = play.Location.Tiles.ToDictionary(t => t.Name, t => 0);
        foreach (var tile in play.Location.Tiles)
        {
            tile.OnItemCollectionStartEvent.AddListener(() => started[tile.Name]++);
            tile.OnItemCollectedEvent.AddListener(() => collected[tile.Name]++);
        }
        // Leaves three kinds of tile for the skip to meet: two suns already removed, Drop 2
        // selected, and six untouched.
        play.Tap("Sun 1", "Sun 2", "Drop 2");

        if (stepByStep) play.Location.pairs.SkipStepByStep(0.3f);
        else play.Location.pairs.Skip();
        play.Host.RunUntil(() => completed > 0, 5f);
        // Runs on past completion so that late or repeated events are counted too.
        play.Host.RunFor(1.5f);

        Assert.Equal(1, completed);
        Assert.All(play.Location.Tiles, t => Assert.False(t.SceneObject.ActiveSelf, t.Name));
        // Covers both events for all nine tiles. The suns got theirs from the taps and the others
        // from the skip, so a skip that touched the suns again would give 2.
        Assert.All(started.Concat(collected), pair => Assert.True(pair.Value == 1, $"{pair.Key} raised {pair.Value} times"));
    }
}
