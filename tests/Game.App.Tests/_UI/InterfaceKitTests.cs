/*
 * Checks small interface helpers one at a time: a float animation routine, a toggle group, the
 * safe-area anchoring of a canvas and a check box. Each test builds a headless world with just the
 * objects it needs, so nothing is shared between tests. Pieces that need a hierarchy are built
 * from a template and given a frame or two before they are read, while the animation runs as a
 * coroutine on an empty component.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Templates;
using Engine.Tweening;
using Engine.UI;
using _UI;

namespace Game.App.Tests._UI;

public sealed class InterfaceKitTests
{
    /// <summary>
    /// Empty on purpose of the test: a coroutine needs a component to run on, and this one adds no
    /// behaviour of its own.
    /// </summary>
    sealed class Runner : Behaviour;

    /// <summary>
    /// The look of a tab is left out; the tests read isSelected, so both overrides do nothing.
    /// </summary>
    sealed class Tab : ToggleButton
    {
        protected override void UpdateSelectedState() { }

        protected override void UpdateDeselectedState() { }
    }

    sealed class Tabs : ToggleGroup<Tab>
    {
        /// <summary>
        /// Counts the group's calls to Setup, which must come to exactly one after Init and any
        /// number of taps.
        /// </summary>
        public int SetUps;

        protected override void Setup() => SetUps++;
    }

    /// <summary>Every value the routine reports, and how often it completed, frame by frame in a world.</summary>
    static (List<float> Values, int Completions) Animate(float from, float to, float duration, Ease ease)
    {
        var host = new HeadlessHost();
        var runner = host.World.Add(new SceneObject("Runner")).AddComponent<Runner>();
        var values = new List<float>();
        var completions = 0;
        runner.StartCoroutine(MyAnimationUtils.CreateFloatAnimationRoutine(from, to, duration, ease, values.Add, () => completions++));
        // A negative duration counts as zero here, so -1 runs for 0.5 seconds and 0.5 runs for 1.
        // The spare half second would reveal a second completion or values reported after the end.
        host.RunFor(Math.Max(duration, 0) + 0.5f);
        return (values, completions);
    }

    /// <summary>
    /// The back and elastic curves leave the range between start and target by nature, so those
    /// rows prove that the routine clamps. The last two have no time to animate in.
    /// </summary>
    public static TheoryData<string, float, Ease> Eases => new()
    {
        { "linear", 0.5f, Ease.Linear },
        { "out-quad", 0.2f, Ease.OutQuad },
        { "overshooting back", 0.5f, Ease.OutBack },
        { "overshooting elastic", 0.5f, Ease.OutElastic },
        { "in-out back, below the start on its way", 0.5f, Ease.InOutBack },
        { "no duration", 0f, Ease.Linear },
        { "a negative duration", -1f, Ease.OutBack },
    };

    /// <summary>
    /// With a positive duration the values begin at 0 and end at 10; with zero or less the first
    /// value is already 10. The range check covers the frames between, where OutBack would
    /// otherwise pass 10 and InOutBack would dip below 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Eases))]
    public void The_float_routine_reports_the_start_first_the_target_last_never_beyond_either_then_completes_once(string what, float duration, Ease ease)
    {
        // The text only labels the row; the discard keeps the parameter used.
        _ = what;
        var (values, completions) = Animate(0, 10, duration, ease);

        Assert.Equal(1, completions);
        Assert.Equal(10f, values[^1]);
        Assert.Equal(duration > 0 ? 0f : 10f, values[0]);
        Assert.All(values, v => Assert.InRange(v, 0f, 10f));
        if (duration > 0) Assert.True(values.Count > 2, "the value did not move frame by frame");
    }

    /// <summary>
    /// Builds a row of three tabs and returns the group before Init, so a caller can subscribe to
    /// its events first and must call Init itself.
    /// </summary>
    static (Tabs Group, HeadlessHost Host) TabRow(bool canHaveNonSelected)
    {
        var catalog = new TemplateCatalog();
        catalog.Register("Row", b =>
        {
            var canvas = b.Object("Row").Canvas().Add(out Tabs group);
            group.canHaveNonSelectedButtons = canHaveNonSelected;
            group.buttons = [.. Enumerable.Range(0, 3).Select(i =>
            {
                // The centres lie at -400, 0 and 400 with a width of 300, which leaves gaps of
                // 100, so a tap on one tab cannot land on its neighbour.
                var tab = canvas.Child($"Tab{i}").Rect(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(-400 + 400 * i, 0), new(300, 200))
                    .Image(null).Button().Add(out Tab t);
                // The tab is wired to the button on its own object, which is how a tap reaches the
                // group.
                t.button = tab.Object.GetComponent<Button>()!;
                return t;
            })];
            return canvas;
        });
        var host = new HeadlessHost();
        host.World.Add(catalog.Get("Row").Build());
        host.RunFrame();
        return (host.World.Find("Row")!.GetComponent<Tabs>()!, host);
    }

    /// <summary>
    /// One character per tab in order, x for selected: "..x" means only the third.
    /// </summary>
    static string Selected(Tabs group) => string.Concat(group.ToggleButtons.Select(b => b.isSelected ? "x" : "."));

    /// <summary>
    /// An index outside 0 to 2 selects nothing when an empty selection is allowed. Tapping the
    /// selected tab clears it only in that mode; when one is required the tap leaves it as it was.
    /// </summary>
    public static TheoryData<string, bool, int, string[], string> Selections => new()
    {
        // what, none allowed, initial, taps, selected after
        { "an initial index before the start", true, -1, [], "..." },
        { "an initial index past the end", true, 3, [], "..." },
        { "the initial one", false, 1, [], ".x." },
        { "a tap moves the selection", false, 0, ["Tab2"], "..x" },
        { "the selected one tapped, none allowed", true, 1, ["Tab1"], "..." },
        { "the selected one tapped, one required", false, 1, ["Tab1"], ".x." },
        { "taps back and forth", false, 0, ["Tab1", "Tab2", "Tab0"], "x.." },
    };

    [Theory]
    [MemberData(nameof(Selections))]
    public void A_toggle_group_keeps_at_most_one_tab_selected(string what, bool canHaveNonSelected, int initial, string[] taps, string selected)
    {
        _ = what;
        var (group, host) = TabRow(canHaveNonSelected);
        var events = new List<string>();
        // Subscribed before Init so that the initial selection is counted too. In the back and
        // forth row the tabs 0, 1, 2 and 0 are selected in turn and three are deselected, and 4
        // less 3 matches the one x.
        group.OnButtonSelected += b => events.Add($"+{b.index}");
        group.OnButtonDeselected += b => events.Add($"-{b.index}");
        group.Init(initial);
        foreach (var tab in taps) host.Tap(tab);

        Assert.Equal(selected, Selected(group));
        Assert.Equal(1, group.SetUps);
        // Each selection change was told: the selected count follows from the events.
        Assert.Equal(selected.Count(c => c == 'x'), events.Count(e => e[0] == '+') - events.Count(e => e[0] == '-'));
    }

    /// <summary>
    /// Switching interaction off blocks taps but keeps the selection, and the reset clears it even
    /// in a group that requires one.
    /// </summary>
    [Fact]
    public void Selecting_a_tab_by_code_deselects_the_one_before_and_switched_off_tabs_take_no_taps()
    {
        var (group, host) = TabRow(canHaveNonSelected: false);
        group.Init(0);
        group.SelectButton(2);
        // Taken as a string now, because Selected reads the live state and the later steps change
        // it.
        var byCode = Selected(group);

        group.EnableInteraction(false);
        host.Tap("Tab1");
        var whileOff = Selected(group);
        group.ResetToDeselectedState();

        Assert.Equal(("..x", "..x", "..."), (byCode, whileOff, Selected(group)));
    }

    /// <summary>
    /// Areas are in pixels of a 1920 by 1080 screen with y counted from the top, while anchors are
    /// fractions counted from the bottom. A left notch of 96 gives 96 / 1920 = 0.05 as the minimum
    /// x; a top bar of 54 lowers the maximum y to 1026 / 1080 = 0.95 and leaves the minimum at 0.
    /// </summary>
    public static TheoryData<string, Rect?, Vector2, Vector2> SafeAreas => new()
    {
        { "the whole screen", null, Vector2.Zero, Vector2.One },
        { "a notch on the left", new Rect(96, 0, 1824, 1080), new(0.05f, 0), Vector2.One },
        { "a bar across the top", new Rect(0, 54, 1920, 1026), Vector2.Zero, new(1, 0.95f) },
        { "rounded corners all round", new Rect(48, 27, 1824, 1026), new(0.025f, 0.025f), new(0.975f, 0.975f) },
    };

    [Theory]
    [MemberData(nameof(SafeAreas))]
    public void The_safe_area_child_is_anchored_to_the_screens_safe_area(string what, Rect? area, Vector2 anchorMin, Vector2 anchorMax)
    {
        _ = what;
        var host = new HeadlessHost();
        // Set before the canvas is built, so the helper finds the area in its first frames; null
        // stands for the whole screen.
        host.World.Screen.SetSafeArea(area);
        var safe = SafeAreaCanvas(host, withChild: true)!;

        Assert.Equal(anchorMin.X, safe.AnchorMin.X, 4);
        Assert.Equal(anchorMin.Y, safe.AnchorMin.Y, 4);
        Assert.Equal(anchorMax.X, safe.AnchorMax.X, 4);
        Assert.Equal(anchorMax.Y, safe.AnchorMax.Y, 4);
    }

    /// <summary>
    /// The same notch as above would move the minimum x to 0.05, so a panel under another name
    /// staying at 0 shows that the helper touches only the child it looks for by name.
    /// </summary>
    [Fact]
    public void A_canvas_without_a_safe_area_child_is_left_as_it_is()
    {
        var host = new HeadlessHost();
        host.World.Screen.SetSafeArea(new Rect(96, 0, 1824, 1080));
        SafeAreaCanvas(host, withChild: false);
        var panel = host.World.Find("Canvas/Panel")!.GetComponent<RectTransform>()!;

        Assert.Equal((Vector2.Zero, Vector2.One), (panel.AnchorMin, panel.AnchorMax));
    }

    /// <summary>
    /// Returns the safe-area child after two frames, or null when withChild is false, since the
    /// lookup goes by that child's name.
    /// </summary>
    static RectTransform? SafeAreaCanvas(HeadlessHost host, bool withChild)
    {
        var catalog = new TemplateCatalog();
        catalog.Register("Canvas", b =>
        {
            var canvas = b.Object("Canvas").Canvas();
            canvas.Child(withChild ? CanvasSafeAreaHelper.SafeAreaName : "Panel").Rect(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
            canvas.Add<CanvasSafeAreaHelper>();
            return canvas;
        });
        host.World.Add(catalog.Get("Canvas").Build());
        host.RunFrames(2);
        return host.World.Find("Canvas/" + CanvasSafeAreaHelper.SafeAreaName)?.GetComponent<RectTransform>();
    }

    /// <summary>
    /// The box keeps no state of its own to flip on a click: the callback's result picks the
    /// sprite, so without a callback the "off" set beforehand stays.
    /// </summary>
    [Fact]
    public void A_check_box_shows_the_state_its_callback_returns_and_without_one_a_click_changes_nothing()
    {
        var host = new HeadlessHost();
        var box = host.World.Add(new SceneObject("Box")).AddComponent<CheckBox>();
        box.image = box.SceneObject.AddComponent<Image>();
        (box.stateON, box.stateOFF) = (new Sprite("on"), new Sprite("off"));
        box.setState(false);
        box.clicked();
        var without = box.image.Sprite!.Key;

        var on = false;
        // The assignment yields the new value, so the first click gets true and the second false.
        box.setCallback(() => on = !on);
        box.clicked();
        var first = box.image.Sprite!.Key;
        box.clicked();

        Assert.Equal(("off", "on", "off"), (without, first, box.image.Sprite!.Key));
    }

}
