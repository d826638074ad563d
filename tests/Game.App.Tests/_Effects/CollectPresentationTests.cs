/*
 * Follows a collected object through its presentation, from the name over a veil to the flight
 * into the backpack, and checks what is left afterwards. The tests tap an object in the workshop,
 * let time pass and tap DarkBg to send it on its way. A presentation counts as running while
 * CollectBackpackItemFX is found in the world. One test replaces the prefab factory with one that
 * cannot load anything, to take the path without a presentation.
 */
using _BackpackScripts;
using _CoreServicesAndTools._MainInfrastructure;
using _Effects;
using Engine;
using Engine.Assets;
using Engine.Templates;
using Engine.Text;
using Game.App.Tests._BackpackScripts;
using Game.App.Tests.Support;
using Microsoft.Extensions.Logging;

namespace Game.App.Tests._Effects;

public sealed class CollectPresentationTests
{
    static MainStage Stage() => new(templates: c => WorkshopLocation.Register(c, screens: true));

    [Fact]
    public void The_name_shows_until_a_tap_after_the_first_one_and_a_half_seconds_then_the_object_flies_in()
    {
        using var stage = Stage();
        stage.StartAndOpen();
        var handle = stage.Host.World.Find("HammerHandle")!;
        var spawnParent = handle.Transform.Parent;

        stage.Host.Tap("HammerHandle");
        stage.Host.RunUntil(stage.IsPresenting, 1f);
        // These taps land about 0.5, 1.0 and 1.4 seconds after the presentation appears, each
        // short of the one and a half seconds it must stay.
        foreach (var at in new[] { 0.5f, 0.5f, 0.4f })
        {
            stage.Host.RunFor(at);
            stage.Host.Tap("DarkBg");
        }
        // The extra second shows that the early taps were ignored and not remembered: a stored tap
        // would have started the flight by now.
        stage.Host.RunFor(1f);
        Assert.True(stage.IsPresenting());
        var name = stage.Host.World.Find("ItemName")!.GetComponent<WorldText>()!;
        Assert.Equal("[Workshop/hammer_handle]", name.Text);
        Assert.Equal(1f, name.Alpha);

        stage.Host.Tap("DarkBg");
        // The name goes with the tap itself, while the object is still on its way.
        Assert.Null(stage.Host.World.Find("ItemName"));
        stage.Host.RunUntil(() => !stage.IsPresenting(), 3f);

        Assert.True(stage.BeltItem("BeltHandle").SceneObject.ActiveSelf);
        Assert.Equal("common/coin", stage.BeltItem("BeltHandle").srs!.Sprite!.Key);
        // Kept (not destroyed after collecting): back where it was, out of sight.
        Assert.False(handle.IsDestroyed);
        Assert.Same(spawnParent, handle.Transform.Parent);
        Assert.False(handle.ActiveSelf);
    }

    [Fact]
    public void Two_objects_in_a_row_have_presentations_of_their_own_each_let_go_after_its_flight()
    {
        using var stage = Stage();
        stage.StartAndOpen();
        var factory = stage.Scope.Resolve<PrefabsFactory>();
        // The count is taken once the location is open, so its own prefabs are included. Getting
        // the same number after two collections means that each presentation's prefab was
        // released.
        var before = factory.LoadedCount;

        stage.CollectHammerHalves();

        Assert.Equal(before, factory.LoadedCount);
        // Unlike the handle, which is kept and hidden, the head is removed from the world after it
        // is collected.
        Assert.Null(stage.Host.World.Find("HammerHead", includeInactive: true));
        Assert.True(stage.BeltItem("BeltHandle").SceneObject.ActiveSelf);
        Assert.True(stage.BeltItem("BeltHead").SceneObject.ActiveSelf);
    }

    [Fact]
    public void Without_its_presentation_an_object_flies_straight_into_the_backpack()
    {
        var logs = new RecordingLoggerFactory();
        using var stage = new MainStage(templates: c => WorkshopLocation.Register(c, screens: true), world: new World(logs.Logger), services: (bind, s) =>
        {
            // A catalogue of no templates: every load fails.
            var nothing = new AssetCatalog(new AssetCatalogSettings(RepositoryContent.Folder, s.Folder.File("cache")), new TemplateCatalog(), s.Host.World);
            bind.Single(scope => new PrefabsFactory(scope, nothing, s.Host.World, new RecordingLogger<PrefabsFactory>()));
            // The callback is synchronous, so the loading of the settings is waited for here.
            bind.Instance(GameSettings.LoadAsync(RepositoryContent.Folder).GetAwaiter().GetResult().GameConfig);
        });
        stage.StartAndOpen();
        var finished = 0;
        // The finished event has to fire once on this path too, so that listeners are not left
        // waiting when the presentation cannot load.
        stage.Host.World.Find("HammerHandle")!.GetComponent<ItemForBackpack>()!.OnMoveToBackpackFinished.AddListener(() => finished++);

        stage.Host.Tap("HammerHandle");
        // No tap on the veil is needed here, as there is none to dismiss.
        stage.Host.RunFor(1.5f);

        Assert.False(stage.IsPresenting());
        Assert.True(stage.BeltItem("BeltHandle").SceneObject.ActiveSelf);
        Assert.Equal(1, finished);
        Assert.Contains(logs.Logger.At(LogLevel.Error), l => l.Contains("straight into the backpack"));
    }

    [Fact]
    public void The_veil_fades_out_from_where_it_is()
    {
        using var stage = Stage();
        stage.StartAndOpen();
        stage.Host.Tap("HammerHandle");
        // By 1.7 seconds the veil has reached its full opacity and a tap is accepted.
        stage.Host.RunFor(1.7f);
        var fx = stage.Host.World.Find("CollectBackpackItemFX")!.GetComponent<CollectBackpackItemFX>()!;
        Assert.Equal(fx.darkBgOpacity, fx.darkBg.Alpha, 3);

        stage.Host.Tap("DarkBg");
        var alphas = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            alphas.Add(fx.darkBg.Alpha);
            stage.Host.RunFrame();
        }

        // Already the first sample, taken before the loop runs a frame, must be below the full
        // opacity, so a fade that jumped back up before falling would fail.
        Assert.All(alphas, a => Assert.True(a < fx.darkBgOpacity, $"{a}"));
        // Comparing with the sorted list shows that the veil never brightens again; equal
        // neighbours are allowed.
        Assert.Equal(alphas.OrderByDescending(a => a), alphas);
    }
}
