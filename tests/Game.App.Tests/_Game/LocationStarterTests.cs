/*
 * Checks when a location may be loaded and what the player gets on starting one. The stage offers
 * a built-in location, one downloaded earlier and one still to download, with loopback servers for
 * the content and for the network test. A test makes its call first and then runs frames until the
 * answer arrives, since it comes asynchronously. A start should end in one callback, with the
 * loading screen hidden and the skin back at its default.
 */
using _CoreServicesAndTools._MainInfrastructure;
using _Game;
using Game.App.Tests.Support;
using static Game.App.Tests._Game.LoopbackSite;

namespace Game.App.Tests._Game;

public sealed class LocationStarterTests
{
    /// <summary>
    /// The network is asked only for NewLife, the one location still to download. In the last row
    /// it can load although the content server is out of reach: the network test alone decides, not
    /// an attempt at the download.
    /// </summary>
    public static TheoryData<string, LocName, Answer?, Answer, bool, bool> Loadability => new()
    {
        // case, location, content server (null: unreachable), network, can load, network asked
        { "built into the game, offline", LocName.DaskLab, Answer.File, Answer.Down, true, false },
        { "downloaded on an earlier run, offline", LocName.Pandemic, Answer.File, Answer.Down, true, false },
        { "to download, online", LocName.NewLife, Answer.File, Answer.Up, true, true },
        { "to download, offline", LocName.NewLife, Answer.File, Answer.Down, false, true },
        { "to download from a server out of reach, offline", LocName.NewLife, null, Answer.Down, false, true },
        { "to download from a server out of reach, online", LocName.NewLife, null, Answer.Up, true, true },
    };

    [Theory]
    [MemberData(nameof(Loadability))]
    public async Task A_location_can_load_when_it_needs_no_download_or_the_network_answers(string @case, LocName location, Answer? content, Answer network,
        bool canLoad, bool networkAsked)
    {
        _ = @case;
        using var stage = new LocationStarterStage(content, network);

        var answer = Utils.CanLoadAddressable(location.ToString());
        stage.RunUntil(() => answer.IsCompleted);

        Assert.Equal(canLoad, await answer);
        Assert.Equal(networkAsked, stage.NetworkTests > 0);
    }

    /// <summary>
    /// Pandemic's file is in the cache but holds no location, so its start gets as far as the
    /// loading screen and then fails. NewLife stops at the network test, before the screen is
    /// shown.
    /// </summary>
    public static TheoryData<string, LocName, Answer, string, CharacterSkin?> Starts => new()
    {
        // case, location, network, outcome, the look the loading screen showed (null: never shown)
        { "built in, dressed for Dask", LocName.DaskLab, Answer.Down, "started", CharacterSkin.Dask },
        { "to download, offline", LocName.NewLife, Answer.Down, "no connection", null },
        { "downloaded, but no location inside", LocName.Pandemic, Answer.Down, "loading error", CharacterSkin.Dask },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_start_gives_one_answer_and_dresses_the_loading_screen_for_the_location_only_while_it_loads(string @case, LocName location,
        Answer network, string outcome, CharacterSkin? shownLook)
    {
        _ = @case;
        using var stage = new LocationStarterStage(Answer.File, network);
        var host = stage.Main.Host;
        var answers = new List<string>();
        var looks = new HashSet<(CharacterSkin Current, bool DaskBackground)>();

        stage.Starter.StartLocation(location, () => answers.Add("started"), e => answers.Add(e.Message));
        stage.RunUntil(() =>
        {
            // The set keeps one entry per distinct pair, so a skin or background that changed
            // while the screen was up would leave two.
            if (stage.Screen.SceneObject.ActiveSelf) looks.Add((stage.Skins.CurrentSkin, stage.Screen.bgImage.Sprite == stage.Screen.daskSkinBg));
            return answers.Count > 0;
        });
        // Extra time in which a second callback, or a screen that stays up, would come to light.
        host.RunFor(0.5f);

        var texts = stage.Texts;
        var expected = outcome switch
        {
            "no connection" => texts.noConnectionText.GetLocalizedString(),
            "loading error" => texts.locationLoadingErrorText.GetLocalizedString() + ". Reason: Unexpected error occured...",
            _ => outcome,
        };
        Assert.Equal([expected], answers);
        if (shownLook is { } look) Assert.Equal([(look, look == CharacterSkin.Dask)], looks);
        else Assert.Empty(looks);
        Assert.Equal(stage.Skins.DefaultSkin, stage.Skins.CurrentSkin);
        Assert.False(stage.Screen.SceneObject.ActiveSelf);
        // The pattern is false for null as well as for a destroyed location, so a failed start
        // must leave no live workshop behind.
        Assert.Equal(outcome == "started", stage.Main.Game.Location is WorkshopLocation { IsDestroyed: false });
    }
}
