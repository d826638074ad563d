/*
 * Checks the life of the info pop-up as DialogsManager shows, changes and hides it: loading,
 * sliding in, closing by tap or by call, and being released. Each test makes its own DialogStage,
 * asks for the pop-up, runs the host so that loading and sliding can finish, then compares the
 * callbacks with the factory's count of loaded objects. A count of 0 at the end shows that the
 * closed pop-up was let go.
 */
using _UI;

namespace Game.App.Tests._UI;

public sealed class InfoPanelTests
{
    /// <summary>
    /// The callback must receive the panel itself, and the list must hold it just once despite two
    /// taps.
    /// </summary>
    [Fact]
    public void A_tap_on_the_pop_up_closes_it_when_it_may_be_closed_and_its_callback_runs_once()
    {
        using var stage = new DialogStage();
        var closes = new List<PopupInfoPanel?>();
        DialogsManager.ShowInfoPanel("Tap the coffee robot to brew a drink.", true, closes.Add);
        var panel = stage.Loaded<PopupInfoPanel>(DialogsManager.INFO_PANEL_POPUP);
        // Half a second is allowed for the slide; the position is then accepted within 0.5 of
        // showPos.
        stage.host.RunFor(0.5f);

        Assert.Equal("Tap the coffee robot to brew a drink.", panel.infoTMP.Text);
        Assert.Equal(panel.showPos, panel.tr.AnchoredPosition.Y, 0.5f);
        stage.host.Tap("Info");
        // Follows the first tap with no settling time, so it falls while the pop-up is closing and
        // must not run the callback again.
        stage.host.Tap("Info");
        stage.host.RunFor(0.6f);

        Assert.Equal([panel], closes);
        Assert.Equal(0, stage.screen.Factory.LoadedCount);
        Assert.Equal(0, stage.screen.BehindTaps);
    }

    /// <summary>
    /// Passing false leaves the tap without effect, so only HideInfoPanel can close the pop-up. The
    /// test then goes on to a show that arrives during the slide out.
    /// </summary>
    [Fact]
    public void Without_its_close_button_the_pop_up_stays_up_until_it_is_hidden_then_the_callback_runs_and_it_is_let_go()
    {
        using var stage = new DialogStage();
        var closes = 0;
        DialogsManager.ShowInfoPanel("Swipe the box aside.", false, _ => closes++);
        stage.Loaded<PopupInfoPanel>(DialogsManager.INFO_PANEL_POPUP);
        stage.host.RunFor(0.5f);
        stage.host.Tap("Info");
        stage.host.RunFor(0.6f);
        Assert.Equal(0, closes);

        DialogsManager.HideInfoPanel();
        // The repeated hide must be harmless: one show gives one callback.
        DialogsManager.HideInfoPanel();
        stage.host.RunFor(0.6f);
        Assert.Equal(1, closes);
        Assert.Equal(0, stage.screen.Factory.LoadedCount);

        // Shown again, then hidden and at once shown anew while it slides out: the new text comes up
        // on a fresh pop-up, and the old one goes without taking the new one with it.
        DialogsManager.ShowInfoPanel("Tap the pen you uncovered.", false, _ => closes++);
        stage.host.RunUntil(() => stage.screen.Factory.LoadedCount == 1, 5f);
        stage.host.RunFor(0.5f);
        DialogsManager.HideInfoPanel();
        // Closing is given 0.6 seconds elsewhere, so after 0.2 the old pop-up is still sliding
        // when the new text is asked for.
        stage.host.RunFor(0.2f);
        DialogsManager.ShowInfoPanel("Tap the notes that fell out.", false, _ => closes++);
        stage.host.RunFor(1f);

        // One close for the box text and one for the pen text; the notes are still up, so their
        // callback has not run.
        Assert.Equal(2, closes);
        var shown = Assert.Single(stage.screen.All<PopupInfoPanel>());
        Assert.True(shown.IsShown);
        Assert.Equal("Tap the notes that fell out.", shown.infoTMP.Text);
        Assert.Equal(1, stage.screen.Factory.LoadedCount);
    }

    /// <summary>
    /// A second show reuses the panel, and its closing right replaces the first one: the first show
    /// passed false, the second true, and the tap then closes it. Callbacks add up instead of being
    /// replaced, and run in the order of the shows.
    /// </summary>
    [Fact]
    public void A_show_while_the_pop_up_is_up_changes_its_text_and_loads_nothing_and_every_callback_runs_when_it_closes()
    {
        using var stage = new DialogStage();
        var closes = new List<string>();
        DialogsManager.ShowInfoPanel("Find the book and tap it.", false, _ => closes.Add("book"));
        var panel = stage.Loaded<PopupInfoPanel>(DialogsManager.INFO_PANEL_POPUP);
        stage.host.RunFor(0.5f);

        DialogsManager.ShowInfoPanel("Swipe the box aside.", true, _ => closes.Add("box"));
        stage.host.RunFor(0.5f);
        Assert.Same(panel, Assert.Single(stage.screen.All<PopupInfoPanel>()));
        Assert.Equal("Swipe the box aside.", panel.infoTMP.Text);
        Assert.Equal(1, stage.screen.Factory.LoadedCount);
        // Changing the text does not count as closing, so the first callback must still be
        // waiting.
        Assert.Empty(closes);

        stage.host.Tap("Info");
        stage.host.RunFor(0.6f);
        Assert.Equal(["book", "box"], closes);
    }

    /// <summary>
    /// No frame is run between the two shows, so the second arrives before the first load is done.
    /// The later text and closing right win, one object is loaded, and both callbacks are kept for
    /// the close.
    /// </summary>
    [Fact]
    public void Shows_while_the_pop_up_is_loading_share_that_load_and_the_last_text_is_shown()
    {
        using var stage = new DialogStage();
        var closes = 0;
        DialogsManager.ShowInfoPanel("Tap the computer to open it.", false, _ => closes++);
        DialogsManager.ShowInfoPanel("Press OK to start the old machine.", true, _ => closes++);
        var panel = stage.Loaded<PopupInfoPanel>(DialogsManager.INFO_PANEL_POPUP);
        stage.host.RunFor(1f);

        Assert.Single(stage.screen.All<PopupInfoPanel>());
        Assert.Equal(1, stage.screen.Factory.LoadedCount);
        Assert.Equal("Press OK to start the old machine.", panel.infoTMP.Text);
        Assert.True(panel.overallCloseBtn.SceneObject.ActiveSelf);

        stage.host.Tap("Info");
        stage.host.RunFor(0.6f);
        Assert.Equal(2, closes);
        Assert.Equal(0, stage.screen.Factory.LoadedCount);
    }

    /// <summary>
    /// The caller must hear of the close even though nothing was ever shown, otherwise whatever
    /// waits on the callback would hang.
    /// </summary>
    [Fact]
    public void A_hide_while_the_pop_up_is_loading_shows_nothing_runs_the_callback_and_leaves_nothing_behind()
    {
        using var stage = new DialogStage();
        var closes = 0;
        DialogsManager.ShowInfoPanel("Open the drawer and tap the cassette.", false, _ => closes++);
        DialogsManager.HideInfoPanel();
        stage.host.RunUntil(() => closes > 0, 5f);
        // Extra time after the callback lets a late load or a second callback show itself before
        // the counts are read.
        stage.host.RunFor(0.5f);

        Assert.Equal(1, closes);
        Assert.Empty(stage.screen.All<PopupInfoPanel>());
        Assert.Equal(0, stage.screen.Factory.LoadedCount);
    }
}
