/*
 * Drives the pack menu without a window, through taps, drags and time on a MapMenuStage, and
 * checks its cards, dots, buttons and hidden debug corner. Tests that use the menu start from
 * OpenPacks, which shows it and lets half a second pass. State is often copied into tuples before
 * the next action, because the carousel and menu objects are live and would show only their latest
 * state by the time of the asserts. The arc test alone needs no stage and calls
 * PackageCell.ArcPose directly.
 */
using _CoreServicesAndTools._MainInfrastructure;
using Engine.UI;
using _UI;

namespace Game.App.Tests._UI;

// The dialog service and the game manager are one per main scene, so these never run beside other tests.
public sealed class PackageMenuTests
{
    /// <summary>
    /// Single makes this a check too: it throws unless exactly one visible card stands for the
    /// part. Pooled cells that are not visible are passed over.
    /// </summary>
    static PackageCell Card(MapMenuStage stage, GamePartType part) =>
        stage.Packs.carouselView.Pool.OfType<PackageCell>().Single(c => c.IsVisible && c.partType == part);

    /// <summary>
    /// Gathers what tells a locked card from an open one into one tuple, so a failed comparison
    /// shows the whole look at once.
    /// </summary>
    static (string Icon, bool Play, bool Title, bool Info, bool Taps) Looks(PackageCell card) =>
        (card.icon.Sprite!.Key, card.playIcon.ActiveSelf, card.nameTitle.SceneObject.ActiveSelf, card.infoText.SceneObject.ActiveSelf, card.button.IsInteractable);

    static MapMenuStage OpenPacks()
    {
        var stage = new MapMenuStage();
        stage.Packs.Show();
        stage.Host.RunFor(0.5f);
        return stage;
    }

    [Fact]
    public void Part_2_stays_locked_until_part_1_is_completed_then_its_card_opens_its_map_whose_back_button_leads_to_the_packs()
    {
        using var stage = OpenPacks();
        var part1 = Card(stage, GamePartType.Part_1);
        var locked = Looks(Card(stage, GamePartType.Part_2));
        // The locked card's button is not interactable, so this tap must leave the packs up and
        // the map menu down.
        stage.Host.Tap("Part_2");
        stage.Host.RunFor(0.5f);
        var afterLockedTap = (stage.Packs.SceneObject.ActiveSelf, stage.Menu.SceneObject.ActiveSelf);

        Assert.Equal(("menu/pack", true, true, true, true), Looks(part1));
        Assert.Equal("Sparks over Merrow Bay", part1.nameTitle.GetComponent<UIText>()!.Text);
        Assert.Equal(("menu/locked", false, false, false, false), locked);
        Assert.Equal((true, false), afterLockedTap);

        // Completing the end location of part 1 is what unlocks part 2. The menu is then hidden
        // and shown again before the card is read.
        stage.Complete(stage.Config.GetPartInfo(GamePartType.Part_1)!.endLocation);
        stage.Packs.Hide();
        stage.Packs.Show();
        stage.Host.RunFrame();
        // The card is looked up afresh, since a pooled cell held from before the reopening need
        // not stand for the same part.
        Assert.Equal(("menu/pack", true, true, true, true), Looks(Card(stage, GamePartType.Part_2)));
        Assert.Equal("Beyond the Snowline", Card(stage, GamePartType.Part_2).nameTitle.GetComponent<UIText>()!.Text);

        stage.Host.Tap("Part_2");
        stage.UntilSettled(0);
        Assert.Equal((false, GamePartType.Part_2), (stage.Packs.SceneObject.ActiveSelf, stage.Menu.CurrentMap!.GamePartType));

        stage.Host.Tap("MapBackButton");
        stage.Host.RunFrame();
        Assert.Equal((true, false, 0), (stage.Packs.SceneObject.ActiveSelf, stage.Menu.SceneObject.ActiveSelf, stage.Maps));
        Assert.Empty(stage.MissingDialogs);
    }

    [Fact]
    public void A_drag_to_the_left_brings_the_next_card_to_the_centre_and_lights_its_dot_and_a_drag_back_returns()
    {
        using var stage = OpenPacks();
        var carousel = stage.Packs.carouselView;
        var dots = stage.Packs.GetComponentInChildren<DotCarouselProgressPacksMenu>()!;
        var centre = stage.Host.ScreenPointOf("Carousel");

        // A slow drag a little past the middle between the cards: the nearest card, not a flick.
        stage.Host.Drag(PointerTarget(centre), PointerTarget(centre with { X = centre.X - 380 }), frames: 60);
        stage.Host.RunFor(0.6f);
        // Copied now because the drag back changes the same carousel and dots.
        var afterLeft = (carousel.ActiveCellIndex, carousel.IsDragging, Lit(dots));

        // A short quick drag back: a flick to the card before.
        stage.Host.Drag(PointerTarget(centre), PointerTarget(centre with { X = centre.X + 120 }), frames: 4);
        stage.Host.RunFor(0.6f);

        Assert.Equal((1, false, "_x"), afterLeft);
        Assert.Equal((0, false, "x_"), (carousel.ActiveCellIndex, carousel.IsDragging, Lit(dots)));
        // The index alone could be right while the scroller is still short of its card; an exact 0
        // shows that the snap has finished.
        Assert.Equal(0f, carousel._scroller.Position);
    }

    [Fact]
    public void A_tap_on_a_dot_brings_its_card_to_the_centre_and_the_rate_button_of_a_map_asks_for_the_rate_dialog()
    {
        using var stage = OpenPacks();
        var dots = stage.Packs.GetComponentInChildren<DotCarouselProgressPacksMenu>()!;
        // The dot is tapped by position, at the middle of its screen rectangle: left edge plus
        // half the width, top plus half the height.
        var second = dots.Elements[1].GetComponent<RectTransform>()!.ScreenRect;
        stage.Host.Tap(Engine.Hosting.PointerTarget.ScreenPoint(second.X + second.Width / 2, second.Y + second.Height / 2));
        stage.Host.RunFor(0.6f);
        // The scale is part of the check: the lit dot is drawn at 1.2 times its size.
        var afterDot = (stage.Packs.carouselView.ActiveCellIndex, Lit(dots), dots.Elements[1].Transform.LocalScale.X);

        stage.Host.Tap("Part_1");
        stage.UntilSettled(0);
        stage.Host.Tap("MapRateButton");
        stage.CloseDialogs([DialogsManager.RATE_DIALOG_KEY]);

        Assert.Equal((1, "_x", 1.2f), afterDot);
        Assert.Empty(stage.MissingDialogs);
    }

    [Fact]
    public void Auto_scrolling_advances_to_the_last_card_and_keeps_resnapping_there()
    {
        using var stage = OpenPacks();
        var carousel = stage.Packs.carouselView;

        // Auto-scrolling already runs once the packs are open. One interval brings the next card,
        // and the extra second lets the scroll come to rest.
        stage.Host.RunFor(carousel._autoScrollingIntervalSec + 1f);
        var first = (carousel.ActiveCellIndex, carousel._scroller.Position);
        // With two cards, index 1 is the last. Three more intervals have nowhere further to go, so
        // index and position must hold, without wrapping to 0, while auto-scrolling stays on.
        stage.Host.RunFor(3 * carousel._autoScrollingIntervalSec);

        Assert.Equal((1, 1f), first);
        Assert.Equal((1, 1f, true), (carousel.ActiveCellIndex, carousel._scroller.Position, carousel.IsAutoScrolling));
    }

    [Fact]
    public void Every_tenth_tap_on_the_hidden_corner_shows_the_debug_console_and_reopening_the_menu_starts_the_count_again()
    {
        using var stage = OpenPacks();
        var shown = new List<int>();
        // Going one past 20 checks that the console is hidden again by the tap after a showing, as
        // the expected list holds just 10 and 20.
        for (var tap = 1; tap <= 21; tap++)
        {
            stage.Host.Tap("PacksDebugButton");
            if (stage.Packs.debugConsole!.ActiveSelf) shown.Add(tap);
        }
        stage.Packs.Hide();
        stage.Packs.Show();
        // Tap 21 had already begun a new count of 1. Had that survived the reopening, the ninth
        // tap here would be the tenth and show the console too early.
        for (var tap = 1; tap <= 9; tap++) stage.Host.Tap("PacksDebugButton");
        var beforeTenth = stage.Packs.debugConsole!.ActiveSelf;
        stage.Host.Tap("PacksDebugButton");

        Assert.Equal([10, 20], shown);
        Assert.Equal((false, true), (beforeTenth, stage.Packs.debugConsole.ActiveSelf));
    }

    [Fact]
    public void The_market_and_settings_buttons_wait_while_their_dialog_is_up()
    {
        using var stage = OpenPacks();
        var held = new List<(bool, bool)>();
        foreach (var (button, dialog) in new[] { ("PacksMarketButton", DialogsManager.MARKET_DIALOG_KEY), ("PacksSettingsButton", DialogsManager.SETTINGS_DIALOG_KEY) })
        {
            stage.Host.Tap(button);
            // Both buttons are read straight after the tap, whichever was tapped: one open dialog
            // holds the two of them back.
            held.Add((stage.Packs.marketButton.Interactable, stage.Packs.settingsButton.Interactable));
            stage.CloseDialogs([dialog]);
            // The next round taps a button as well, so it must wait until the buttons work again
            // after the dialog has closed.
            stage.Host.RunUntil(() => stage.Packs.marketButton.Interactable, 10f);
        }
        Assert.All(held, h => Assert.Equal((false, false), h));
    }

    [Fact]
    public void Once_warmed_up_the_menus_frames_allocate_nothing_at_rest_and_while_the_cards_move()
    {
        using var stage = OpenPacks();
        var carousel = stage.Packs.carouselView;
        // Otherwise the carousel could start moving by itself and the measurement at rest would
        // not be one.
        carousel.StopAutoScrolling();
        stage.Host.RunFor(1f);
        var atRest = Allocations.Steady(() => stage.Host.RunFrames(6));

        carousel.ScrollTo(1, 3f, Engine.Tweening.Ease.InOutQuad, null);
        // The first frames of the scroll are left out of the measurement, as what they set up is
        // not steady state.
        stage.Host.RunFor(0.5f);
        var moving = Allocations.Steady(() => stage.Host.RunFrames(6));

        Assert.Equal((0L, 0L), (atRest, moving));
        // Proves that the second measurement was taken in motion; a scroll that had already ended
        // would make its zero worthless.
        Assert.True(carousel.IsScrolling);
    }

    /// <summary>
    /// The heights fit a circle's arc. At 0.75 the card is halfway from the centre to the end, so d
    /// = 0.5, the height is -250 * (1 - sqrt(1 - 0.25)), about -33.5, and the scale is 1 - 0.2 *
    /// 0.5 = 0.9. At -0.1, d would be 1.2 and the root that of a negative number, hence the hold at
    /// the end.
    /// </summary>
    public static TheoryData<float, float, float> ArcPoses => new()
    {
        // place on the carousel, height, scale
        { 0.5f, 0f, 1f },
        { 0f, -250f, 0.8f },
        { 1f, -250f, 0.8f },
        { 0.75f, -250f * (1 - 0.8660254f), 0.9f },
        // laid out a little past the ends: the arc holds at its end instead of NaN
        { -0.1f, -250f, 0.8f },
        { 1.3f, -250f, 0.8f },
    };

    [Theory]
    [MemberData(nameof(ArcPoses))]
    public void Cards_ride_an_arc_level_and_whole_in_the_centre(float place, float height, float scale)
    {
        var pose = PackageCell.ArcPose(place);
        Assert.Equal(height, pose.Height, 3);
        Assert.Equal(scale, pose.Scale, 4);
    }

    static Engine.Hosting.PointerTarget PointerTarget(System.Numerics.Vector2 point) => Engine.Hosting.PointerTarget.ScreenPoint(point);

    /// <summary>
    /// Gives one character per dot in order, so "_x" says both that the second dot is lit and that
    /// the first is not.
    /// </summary>
    static string Lit(DotCarouselProgressPacksMenu dots) => string.Concat(dots.Elements.Select(d => d.IsActive ? "x" : "_"));
}
