/*
 * Drives the LocationsListsDebug picker through a headless host by tapping its two dropdowns. The
 * constructor registers the picker's template, Open instantiates it and runs a frame, and Reopen
 * destroys it and builds another over the same store, as a restart would. Results are checked in
 * the dropdowns, in the store and in the static DebugDataContainer, whose values outlive a picker.
 */
using System.Numerics;
using _CoreServicesAndTools._MainInfrastructure;
using _utils._DebugTools;
using Engine;
using Engine.Hosting;
using Engine.Injection;
using Engine.Rendering;
using Engine.Templates;
using Engine.UI;
using Game.Core.Tests.Support;

namespace Game.Core.Tests._utils._DebugTools;

/// <summary>
/// The picker on a canvas, built from a template over a store in memory: the part list at the top
/// left, the location list at the top right, each opening every option below it, reached by taps.
/// The only tests that touch the static debug container.
/// </summary>
public sealed class LocationsListsDebugTests : IDisposable
{
    static readonly Vector2 Half = new(0.5f, 0.5f);

    readonly HeadlessHost host = new();
    /// <summary>
    /// The test framework makes a new instance of this class for each test, so the store starts
    /// empty, while the static container keeps what an earlier test left in it.
    /// </summary>
    readonly MemoryKeyValueStore store = new();
    readonly InjectionScope scope;
    readonly TemplateCatalog templates = new();
    /// <summary>
    /// Null until Open has run, and replaced by Reopen, so a test must call Open before it uses
    /// this.
    /// </summary>
    LocationsListsDebug picker = null!;

    public LocationsListsDebugTests()
    {
        scope = InjectionScope.CreateRoot("Debug picker tests", new StoreInstaller(store));
        var camera = host.World.Add(new SceneObject("Main Camera") { Tag = Camera.MainCameraTag });
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
        templates.Register("Picker", b =>
        {
            var canvas = b.Object("Debug canvas").Canvas();
            var maps = List(canvas, "Maps", -400);
            var locations = List(canvas, "Locations", 400);
            return canvas.Add<LocationsListsDebug>(p => (p.mapsDropdown, p.locationsDropdown) = (maps, locations));
        });
    }

    public void Dispose() => scope.Dispose();

    static Dropdown List(ObjectBuilder canvas, string name, float x)
    {
        // Centred at x = -400 and 400 with a width of 400, the lists span -600 to -200 and 200 to
        // 600 and do not overlap.
        var list = canvas.Child(name).Rect(Half, Half, Half, new Vector2(x, 480), new Vector2(400, 60)).Image(null).Dropdown([]);
        var dropdown = list.Object.GetComponent<Dropdown>()!;
        // All fifteen locations have to show in the open list, because Pick taps an option without
        // scrolling to it.
        dropdown.MaxListHeight = 1000;
        return dropdown;
    }

    void Open()
    {
        picker = templates.Get("Picker").Instantiate(scope, host.World.ActiveScene).GetComponent<LocationsListsDebug>()!;
        host.RunFrame();
    }

    void Reopen()
    {
        // Pick finds the lists by name, so the old picker has to be gone before another with the
        // same names is built.
        picker.SceneObject.Destroy();
        host.RunFrame();
        Open();
    }

    /// <summary>
    /// The first tap opens the list, the second hits the entry named after its index and text, such
    /// as "Item 1: Part_2".
    /// </summary>
    void Pick(Dropdown list, int option)
    {
        host.Tap(list.SceneObject.Name);
        host.Tap($"Item {option}: {list.Options[option]}");
    }

    [Theory]
    [InlineData(0, GamePartType.Part_1, "NewLife", "Victory", LocName.NewLife)]
    [InlineData(1, GamePartType.Part_2, "MeetingPlace", "29", LocName.MeetingPlace)]
    public void The_picker_lists_the_parts_and_the_chosen_parts_locations(int option, GamePartType part, string first, string last, LocName firstLocation)
    {
        Open();
        Assert.Equal(["Part_1", "Part_2", "ComingSoon"], picker.mapsDropdown.Options);

        // Option 0 is what an empty store starts on, so that case checks the start-up itself
        // without a tap.
        if (option != 0) Pick(picker.mapsDropdown, option);

        var locations = picker.locationsDropdown.Options;
        // The range 15 to 29 includes both ends, which makes 15 options; number 29 has no name and
        // is listed as its digits.
        Assert.Equal(15, locations.Count);
        Assert.Equal((first, last), (locations[0], locations[^1]));
        Assert.Equal((part, firstLocation), (DebugDataContainer.currentGamePartType, DebugDataContainer.currentLocation));
    }

    [Fact]
    public void A_selection_is_saved_under_its_keys_and_restored_at_the_next_start()
    {
        Open();
        Pick(picker.mapsDropdown, 1);
        Pick(picker.locationsDropdown, 3);

        Assert.Equal(1, store.Values["prev_map_selected"]);
        // What is saved is the position in the part's list, not the location's number: option 3 of
        // a range starting at 15 is location 18. The key ends in the part's name, so each part
        // remembers its own choice.
        Assert.Equal(3, store.Values["prev_loc_selectedPart_2"]);
        Assert.Equal(0, store.Values["prev_loc_selectedPart_1"]); // the first start acted on its default
        Assert.Equal(LocName.InsideBunker, DebugDataContainer.currentLocation);

        // The static container would still hold the right answer, so it is set to something else;
        // only a restore from the store can bring the selection back.
        DebugDataContainer.currentLocation = LocName.NewLife;
        DebugDataContainer.currentGamePartType = GamePartType.Part_1;
        Reopen();

        Assert.Equal((1, 3), (picker.mapsDropdown.Value, picker.locationsDropdown.Value));
        Assert.Equal((GamePartType.Part_2, LocName.InsideBunker), (DebugDataContainer.currentGamePartType, DebugDataContainer.currentLocation));
        Assert.Equal(new Pair(15, 29), picker.currentRange);
    }

    [Fact]
    public void Choosing_ComingSoon_keeps_the_last_part_and_saves_nothing()
    {
        Open();
        Pick(picker.mapsDropdown, 1);
        Pick(picker.locationsDropdown, 2);
        // A copy, since comparing the live dictionary with itself would always succeed.
        var saved = new Dictionary<string, object>(store.Values);

        Pick(picker.mapsDropdown, 2);

        Assert.Equal(saved, store.Values);
        // The dropdown goes back to option 1, so it still agrees with the location list, the
        // container and the store.
        Assert.Equal(1, picker.mapsDropdown.Value);
        Assert.Equal("MeetingPlace", picker.locationsDropdown.Options[0]);
        Assert.Equal((GamePartType.Part_2, LocName.FindBunker), (DebugDataContainer.currentGamePartType, DebugDataContainer.currentLocation));
        Reopen();
        Assert.Equal(LocName.FindBunker, DebugDataContainer.currentLocation);
    }

    [Theory]
    [InlineData(2)] // "ComingSoon", as an older build saved it
    [InlineData(-1)]
    [InlineData(7)]
    public void A_stored_part_option_that_lists_no_part_starts_on_the_first_part(int stored)
    {
        // Has to be stored before Open, as the picker reads it on starting. Option 2 exists in the
        // dropdown but has no locations, while -1 and 7 are outside it; all three end as 0, which
        // is also written back.
        store.SetInt("prev_map_selected", stored);

        Open();

        Assert.Equal(0, picker.mapsDropdown.Value);
        Assert.Equal(GamePartType.Part_1, DebugDataContainer.currentGamePartType);
        Assert.Equal(0, store.Values["prev_map_selected"]);
        Assert.Equal("NewLife", picker.locationsDropdown.Options[0]);
    }

    /// <summary>
    /// Binds the test's own store instance, so what the picker saves can be read from store.Values.
    /// </summary>
    sealed class StoreInstaller(MemoryKeyValueStore store) : IInstaller
    {
        public void Install(Bindings bind) => bind.Instance<Engine.Storage.IKeyValueStore>(store);
    }
}
