/*
 * Plays a tiny location from its initialisation to its end and checks the order of events, the
 * collecting of findables, the hint state and the text lookups. The nested Play wires a
 * TestLocation to an item stage, a recording narrator and recording analytics, which write into
 * one shared list, Heard, together with the location's own callbacks. The order of that list is
 * therefore the order in which things happened. Tests either call Start to run the whole flow or
 * call Init alone when only the set-up matters.
 */
using _CoreServicesAndTools._SoundManaging;
using _CoreServicesAndTools._HintsProviding;
using _LocationsCore;
using Game.Core.Tests.Support;
using Engine.Rendering;
using Game.Play.Tests._Items;
using Game.Play.Tests.Support;
using ItemInter = global::_Items.ItemInter;

namespace Game.Play.Tests._LocationsCore;

public sealed class LocationTests
{
    sealed class Play
    {
        public readonly ItemStage Stage = new();
        public readonly List<string> Heard = [];
        public readonly RecordingNarrator Narrator;
        public readonly TestLocation Location;
        public readonly HintsProvider Hints = new(new MemoryKeyValueStore(), new RecordingLogger<HintsProvider>());

        /// <summary>
        /// Narrator, hints and analytics are constructed into the location before it enters the
        /// world and its first frame runs. The listeners are attached after that frame but before
        /// Start or Init, so they catch the whole play.
        /// </summary>
        public Play()
        {
            Narrator = new RecordingNarrator(Heard, byKind: true);
            Location = TestLocation.Build(Stage.Provider, Stage.Sounds.swiped);
            Location.Construct(Narrator, Hints, new RecordingAnalytics(Heard));
            Stage.Host.World.Add(Location.SceneObject);
            Stage.Host.RunFrame();
            Location.OnLocStartedCallback += () => Heard.Add("started");
            Location.OnClueActivated += _ => Heard.Add("clue activated");
            Location.OnLocEndedCallback += (_, found) => Heard.Add($"ended {found}");
            Location.clueItem!.OnClueActivatedEvent.AddListener(() => Heard.Add("clue event"));
            foreach (var name in new[] { "Shelf", "Key", "Coin" })
                Item(name).OnInitialized += () => Heard.Add($"init {name}");
        }

        /// <summary>
        /// The key hangs below the shelf when the location is built, so it needs a path. Once
        /// collected it moves up to the location and this path no longer finds it.
        /// </summary>
        public ItemInter Item(string name) => Location.Transform.Find(name == "Key" ? "Shelf/Key" : name)!.GetComponent<ItemInter>()!;

        public void Start() => LocationFlow.Start(Location, Heard);

        public static bool MusicPlaying => SoundManager.shared.LocationMusicAudioSource.IsPlaying;
    }

    [Fact]
    public void One_play_runs_init_depth_first_start_clue_and_a_single_end_in_order()
    {
        var play = new Play();

        play.Start();
        var musicAtStart = Play.MusicPlaying;
        // The opening monolog has to be closed before play goes on, and the clue's monolog
        // likewise before the end.
        play.Narrator.CloseLine();
        play.Stage.Tap("Key");
        play.Stage.Tap("Coin");
        play.Location.clueItem!.CompleteClue(true);
        // The second completion must leave no trace: the expected list holds a single "ended True"
        // and one "analytics found" entry.
        play.Location.clueItem.CompleteClue(true);
        play.Narrator.CloseLine();

        Assert.True(musicAtStart);
        // Shelf, Key, Coin is depth-first order: a parent comes before its child, and the child
        // before the parent's next sibling.
        Assert.Equal(
        [
            "skin Dask", "init Shelf", "init Key", "init Coin",
            "monolog", "started",
            "found Key", "found Coin", "clue event", "clue activated", "analytics activated CityCenter Clue",
            "monolog", "analytics found CityCenter Clue", "ended True",
        ], play.Heard);
        Assert.False(Play.MusicPlaying);
    }

    [Fact]
    public void The_clue_waits_for_the_last_findable_and_a_found_findable_cannot_be_tapped_again()
    {
        var play = new Play();
        play.Start();

        play.Stage.Tap("Key");
        play.Stage.Tap("Key");
        // Read after two taps on the key, so a repeated tap that wrongly counted as the second
        // findable would show here as an activated clue.
        var afterKey = play.Location.clueItem!.IsClueActivated;
        play.Stage.Tap("Coin");

        Assert.False(afterKey);
        Assert.True(play.Location.clueItem.IsClueActivated);
        Assert.Single(play.Heard, "found Key");
    }

    [Fact]
    public void A_collected_findable_leaves_its_shelf_for_the_location_and_is_drawn_on_top_outside_masks()
    {
        var play = new Play();
        // The item is fetched before the tap, because collecting changes its parent and with it
        // the path used by Item.
        var key = play.Item("Key");
        var sprite = key.SceneObject.AddComponent<SpriteRenderer>();
        sprite.MaskInteraction = MaskInteraction.VisibleInsideMask;
        play.Start();

        play.Stage.Tap("Key");

        Assert.Same(play.Location.Transform, key.Transform.Parent);
        Assert.Equal((LocationsUtils.TOP_LAYER_ID, 30, MaskInteraction.None), (sprite.SortingLayerIndex, sprite.SortingOrder, sprite.MaskInteraction));
    }

    [Fact]
    public void Init_keeps_the_depth_of_every_descendant_flat_and_hands_the_location_to_items_and_clue()
    {
        var play = new Play();

        play.Location.Init();

        // The shelf is built with a z scale of 0, so the 1 found here was set by Init.
        Assert.Equal(1, play.Item("Shelf").Transform.LocalScale.Z);
        Assert.Same(play.Location, play.Item("Key").location);
    }

    [Fact]
    public void Hint_state_has_a_row_per_findable_and_a_last_one_for_the_clue_each_completed_by_its_own_step_trackers()
    {
        var play = new Play();
        var coin = TrackerWith(steps: 1);
        var clue = TrackerWith(steps: 2);
        // The trackers are attached before Init, and only to the coin and the clue; the key stays
        // without one to show that its row is still there and reads 0.
        play.Location.Findables[1].SetHintsTracker(coin);
        play.Location.clueItem!.SetHintsTracker(clue);

        play.Location.Init();
        coin.HintStepTrackers[0].CompleteStep();
        clue.HintStepTrackers[1].CompleteStep();

        // A completed step sets the bit of its index: the coin's step 0 gives 0b1, the clue's step
        // 1 gives 0b10. Two findables and the clue make rows 0 to 2, so row 3 throws.
        Assert.Equal([0, 0b1, 0b10], Enumerable.Range(0, play.Location.Findables.Count + 1).Select(play.Hints.GetCurrentHintStateForItem));
        Assert.Throws<IndexOutOfRangeException>(() => play.Hints.GetCurrentHintStateForItem(play.Location.Findables.Count + 1));

        static HintsTracker TrackerWith(int steps)
        {
            var tracker = new HintsTracker();
            for (var i = 0; i < steps; i++) tracker.AddHintTracker(new HintStepTracker());
            return tracker;
        }
    }

    [Fact]
    public void The_whole_subtree_below_a_transform_comes_in_scene_order_and_a_leaf_has_none()
    {
        var play = new Play();

        var below = Extensioner.GetChildren(play.Location.Transform).Select(t => t.Name);

        // The starting transform is not part of the result, and Key follows its parent Shelf
        // before Coin.
        Assert.Equal(["Shelf", "Key", "Coin", "Clue"], below);
        Assert.Empty(Extensioner.GetChildren(play.Item("Coin").Transform));
    }

    /// <summary>
    /// TestTexts declares greeting as public and farewell as private, and both are found. The match
    /// is case-sensitive, and a name that TestTexts does not declare, or an empty one, yields null.
    /// </summary>
    [Theory]
    [InlineData("greeting", true)]
    [InlineData("farewell", true)]
    [InlineData("Greeting", false)]
    [InlineData("clueReady", false)]
    [InlineData("", false)]
    public void A_text_named_from_the_scene_is_found_only_among_the_locations_own_fields(string fieldName, bool found)
    {
        var play = new Play();
        var text = new EditorText { LocTextData = play.Location.textsData, FieldName = fieldName };

        Assert.Equal(found, text.GetLocationText() is not null);
    }

    [Fact]
    public void Texts_of_another_class_are_refused_by_name()
    {
        var play = new Play();

        Assert.IsType<TestTexts>(play.Location.LocText<TestTexts>());
        var error = Assert.Throws<InvalidCastException>(() => play.Location.LocText<OtherTexts>());
        // The message carries the short name of the requested type, not of the class the location
        // really holds.
        Assert.Equal("Cannot cast textData to type OtherTexts", error.Message);
    }

    /// <summary>
    /// Shares only the base class with TestTexts, so the cast between them cannot succeed.
    /// </summary>
    sealed class OtherTexts : LocationTextsData;
}
