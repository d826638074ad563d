/*
 * Checks the precedence by which AfterLocationSchedule.Decide picks one follow-up from the state a
 * finished location leaves behind. Each data row spells out a whole AfterLocationState and the
 * result it must give, so the test method only packs its arguments and compares. Related rows
 * differ in one or two values, which shows what tips the decision.
 */
using _CoreServicesAndTools._MainInfrastructure;
using _UI;
using static _UI.AfterLocationFollowUp;

namespace Game.App.Tests._UI;

/// <summary>
/// Row values are matched to parameters by position, and several neighbouring ones are bools, so a
/// swapped pair still compiles and tests another case. The robot art rows show the chain at index
/// 5: unrated gives Rate, rated gives Interstitial, and rated with no advertisement loaded gives
/// None.
/// </summary>
public sealed class AfterLocationScheduleTests
{
    // End-to-end index, new location opened, from a menu, part finished, rated, just completed, app free, ads removed, interstitial loaded.
    [Theory]
    [InlineData("after the tutorial", 1, true, false, false, false, LocName.NewLife, true, false, true, None)]
    [InlineData("last location of the part", 15, true, false, true, false, LocName.Victory, true, false, true, PartCompleted)]
    [InlineData("last location, map from a menu", 15, true, true, true, true, LocName.Victory, true, false, true, PartCompleted)]
    [InlineData("part long finished, replay", 15, false, false, true, true, LocName.Victory, true, false, true, None)]
    [InlineData("robot art, not rated", 5, true, false, false, false, LocName.RoboArt, true, false, true, Rate)]
    [InlineData("robot art, already rated", 5, true, false, false, true, LocName.RoboArt, true, false, true, Interstitial)]
    [InlineData("robot art, rated, no advertisement loaded", 5, true, false, false, true, LocName.RoboArt, true, false, false, None)]
    [InlineData("robot art, map from a menu", 5, true, true, false, false, LocName.RoboArt, true, false, true, None)]
    [InlineData("robot art replayed: nothing opened", 5, false, false, false, false, LocName.RoboArt, true, false, true, None)]
    [InlineData("the visit", 8, true, false, false, false, LocName.TheVisit, true, false, true, OneTimeOffer)]
    [InlineData("antivirus", 14, true, false, false, false, LocName.Antivirus, true, false, true, Social)]
    [InlineData("pandemic", 11, true, false, false, true, LocName.Pandemic, true, false, true, InterstitialThenRemoveAds)]
    [InlineData("pandemic, advertisements removed", 11, true, false, false, true, LocName.Pandemic, true, true, true, None)]
    [InlineData("pandemic, the game is paid", 11, true, false, false, true, LocName.Pandemic, false, false, true, None)]
    [InlineData("stadium", 10, true, false, false, true, LocName.Stadium, true, false, true, Interstitial)]
    [InlineData("second part's first location", 16, true, false, false, true, LocName.MeetingPlace, true, false, true, Interstitial)]
    public void One_follow_up_at_most_in_order_of_precedence(string what, int endToEnd, bool opened, bool fromMenu, bool partFinished, bool rated,
        LocName justCompleted, bool free, bool adsRemoved, bool loaded, AfterLocationFollowUp expected)
    {
        // The text only names the row in the test output; the discard counts as a use of the
        // parameter.
        _ = what;
        // The state takes a question about a location, not a name, so the lambda says yes to this
        // row's LocName and no to others.
        var state = new AfterLocationState(endToEnd, opened, fromMenu, partFinished, rated, l => l == justCompleted, free, adsRemoved, loaded);
        Assert.Equal(expected, AfterLocationSchedule.Decide(state));
    }
}
