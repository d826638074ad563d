/*
 * Drives the hidden debug panel on the map menu by tapping its controls by name. Each test opens
 * the menu on the first part, and most tap the corner button ten times to bring up the panel
 * before trying one of its functions. Panel visibility, DebugDataContainer.IsDebugEnabled and the
 * location picker are expected to change together. The debug flags and the picked location are
 * static, so they are shared beyond a single stage.
 */
using _CoreServicesAndTools._MainInfrastructure;
using _utils._DebugTools;
using Game.App.Tests.Support;
using _UI;

namespace Game.App.Tests._UI;

public sealed class DebugPanelTests
{
    /// <summary>
    /// Hands the stage to the caller, who disposes it.
    /// </summary>
    static MapMenuStage OpenOnPart1()
    {
        var stage = new MapMenuStage();
        stage.Open(GamePartType.Part_1);
        return stage;
    }

    static bool PanelOpen(MapMenuStage stage) => stage.Debug.SceneObject.ActiveSelf;

    static bool PickerShown(MapMenuStage stage) => stage.Menu.debugCanvas!.ActiveSelf;

    /// <summary>
    /// The list holds the taps after which the panel is open. Tap 10 opens it and 11 closes it, 20
    /// opens it and 21 closes it, so each tenth tap is followed by a closing one.
    /// </summary>
    [Fact]
    public void The_hidden_corner_opens_the_panel_on_the_tenth_and_twentieth_tap_and_closes_it_between()
    {
        using var stage = OpenOnPart1();
        var opened = new List<int>();
        for (var tap = 1; tap <= 21; tap++)
        {
            stage.Host.Tap("DebugButton");
            // Checked after each tap, so the flag and the picker cannot drift from the panel even
            // for one step.
            Assert.Equal(PanelOpen(stage), DebugDataContainer.IsDebugEnabled);
            Assert.Equal(PanelOpen(stage), PickerShown(stage));
            if (PanelOpen(stage)) opened.Add(tap);
        }
        Assert.Equal([10, 20], opened);

        // Nine more taps bring the count to 30, which leaves the panel open for the close button
        // to be tried.
        for (var tap = 22; tap <= 30; tap++) stage.Host.Tap("DebugButton");
        Assert.True(PanelOpen(stage));
        stage.Host.Tap("CloseDebug");
        Assert.False(PanelOpen(stage));
        Assert.False(DebugDataContainer.IsDebugEnabled);
        Assert.False(PickerShown(stage));
        // Closing by the button also resets the tap count, so opening the panel again takes the
        // full ten taps.
        Assert.Equal(0, stage.Debug.clickOnToDebugCounter);
    }

    /// <summary>
    /// Differences from the starting count are noted after each tap: the fifth adds 500 and the
    /// tenth makes it 1000, while the taps between add nothing.
    /// </summary>
    [Fact]
    public void Add_coins_grants_500_stored_coins_on_every_fifth_tap_and_the_switches_set_the_debug_drawings()
    {
        using var stage = OpenOnPart1();
        for (var i = 0; i < 10; i++) stage.Host.Tap("DebugButton");
        var start = stage.Coins.GetResourceCount(ResourceType.Coins);
        var shown = stage.Coins.GetResourceCountForUI(ResourceType.Coins);

        var counts = new List<int>();
        for (var tap = 1; tap <= 10; tap++)
        {
            stage.Host.Tap("AddCoins");
            counts.Add(stage.Coins.GetResourceCount(ResourceType.Coins) - start);
        }
        Assert.Equal([0, 0, 0, 0, 500, 500, 500, 500, 500, 1000], counts);
        // The grant goes to the stored coins only; the count for the interface stays where it was.
        Assert.Equal(shown, stage.Coins.GetResourceCountForUI(ResourceType.Coins));

        stage.Host.Tap("ShowColliders");
        Assert.True(DebugDataContainer.ShowCollider);
        Assert.False(DebugDataContainer.ShowPlacingArea);
        stage.Host.Tap("ShowPlacingAreas");
        // A second tap on the same switch turns it off again and must leave the other switch on.
        stage.Host.Tap("ShowColliders");
        Assert.True(DebugDataContainer.ShowPlacingArea);
        Assert.False(DebugDataContainer.ShowCollider);
    }

    /// <summary>
    /// The last value says whether the panel survives the tap. It is false for the two offers:
    /// their tap also counts as a corner tap, and the eleventh closes the panel that the tenth
    /// opened.
    /// </summary>
    [Theory]
    [InlineData("RemoveAds", DialogsManager.REMOVE_ADS_DIALOG_KEY, true)]
    [InlineData("Offer500", DialogsManager.ONE_TIME_OFFER_DIALOG_KEY, false)]
    [InlineData("Offer1000", DialogsManager.ONE_TIME_OFFER_DIALOG_KEY, false)]
    [InlineData("Rate", DialogsManager.RATE_DIALOG_KEY, true)]
    [InlineData("Promo", DialogsManager.FIND_TAVO_PROMO_DIALOG_KEY, true)]
    [InlineData("Social", DialogsManager.FACEBOOK_DIALOG_KEY, true)]
    [InlineData("PartCompleted", DialogsManager.PART_COMPLETED_KEY, true)]
    [InlineData("ComingSoon", DialogsManager.PART_COMPLETED_KEY, true)]
    [InlineData("Settings", DialogsManager.SETTINGS_DIALOG_KEY, true)]
    public void Each_dialog_button_shows_its_dialog_and_an_offer_counts_as_a_tap(string button, string key, bool staysOpen)
    {
        using var stage = OpenOnPart1();
        for (var i = 0; i < 10; i++) stage.Host.Tap("DebugButton");

        stage.Host.Tap(button);
        stage.Host.RunFor(0.2f);

        // The dialog is loaded over several frames, so its key is awaited in the world for up to 5
        // seconds.
        stage.Host.RunUntil(() => stage.Host.World.Find(key) is not null, 5f);
        Assert.Empty(stage.MissingDialogs);
        Assert.Equal(staysOpen, PanelOpen(stage));
        Assert.Equal(staysOpen, DebugDataContainer.IsDebugEnabled);
        Assert.Equal(staysOpen, PickerShown(stage));
    }

    [Fact]
    public void The_special_offer_button_shows_the_offer_over_the_map_and_a_tap_beside_it_puts_it_away()
    {
        using var stage = OpenOnPart1();
        for (var i = 0; i < 10; i++) stage.Host.Tap("DebugButton");

        stage.Host.Tap("SpecialOffer");
        stage.Host.RunFor(0.5f);
        var offer = stage.Debug.specialOfferDialog!;
        Assert.True(offer.SceneObject.ActiveInHierarchy);
        // While the price is only dots, the buy button must stay off.
        Assert.Equal("...", offer.priceText.Text);
        Assert.False(offer.buyButton.Interactable);

        // Taps a point on the screen instead of a named object, because the case is a tap that
        // misses the offer.
        stage.Host.Tap(Engine.Hosting.PointerTarget.ScreenPoint(40, 360));
        stage.Host.RunFor(0.5f);
        // The offer is switched off and not destroyed, so the reference taken earlier can still be
        // read.
        Assert.False(offer.SceneObject.ActiveSelf);
        Assert.True(PanelOpen(stage));
    }

    [Fact]
    public void While_debugging_a_map_tap_starts_the_location_picked_in_the_lists()
    {
        using var stage = OpenOnPart1();
        for (var i = 0; i < 10; i++) stage.Host.Tap("DebugButton");

        // An item can be tapped only while its list is open, so each list is opened just before
        // its item is picked. Item names carry the index and the text.
        stage.Host.Tap("MapsDropdown");
        stage.Host.Tap("Item 0: Part_1");
        stage.Host.Tap("LocationsDropdown");
        stage.Host.Tap("Item 3: CityCenter");
        Assert.Equal(LocName.CityCenter, DebugDataContainer.currentLocation);

        // The tapped icon belongs to NewLife while the lists say CityCenter, so the location that
        // starts shows which of the two was followed.
        stage.TapIcon(LocName.NewLife);
        stage.Host.RunUntil(() => stage.Main.Game.Location is WorkshopLocation, 10f);
        Assert.False(stage.Menu.SceneObject.ActiveSelf);
        Assert.Empty(stage.MissingDialogs);
    }
}
