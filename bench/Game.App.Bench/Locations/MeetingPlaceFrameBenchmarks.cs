using System.Diagnostics;
using System.Numerics;
using _CoreServicesAndTools._MainInfrastructure;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Tweening;
using _Game;
using LocationsData_Locations_Part_2_16_MeetingPlace_;
using Microsoft.Extensions.Logging.Abstractions;

namespace Game.App.Bench.Locations;

/// <summary>
/// One headless frame, drawing included, of the whole game in the Meeting place, started as a
/// player starts it (start scene, map, location starter) with its heads-up display and narrator:
/// at rest, and while a rock of the pile flies.
/// </summary>
[MemoryDiagnoser]
public class MeetingPlaceFrameBenchmarks
{
    HeadlessHost host = null!;
    GameStartup startup = null!;
    Transform rock = null!;
    Vector3 rockHome;
    bool flying;
    Action landed = null!;
    string folder = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("cove-bench-").FullName;
        host = new HeadlessHost();
        var start = GameStartup.StartAsync(host.World, Path.Combine(RepositoryFolder.Root(), "content"), folder, NullLoggerFactory.Instance);
        host.RunUntilComplete(start, 30f);
        startup = start.Result;
        // Past the intro and the tutorial: the main menu opens and starts nothing by itself.
        var store = startup.AppScope.Resolve<Engine.Storage.IKeyValueStore>();
        store.SetInt(GameInitialization.IS_CUT_SCENE_SHOW, 1);
        store.SetInt("tutorial_completed", 1);

        RunUntil(() => host.World.Find("AcceptButton") is { ActiveInHierarchy: true });
        host.Tap("AcceptButton");
        RunUntil(() => host.World.ActiveScene.Name == GameInitialization.MainSceneKey && host.World.Find("LoadingScreen") is not { ActiveInHierarchy: true });
        startup.Scenes.SceneScope!.Resolve<LocationStarter>().StartLocation(LocName.MeetingPlace, null, null);
        RunUntil(() => host.World.Find("TapArea") is { ActiveInHierarchy: true });
        host.RunFor(0.6f);
        while (host.World.Find("TapArea") is { ActiveInHierarchy: true })
        {
            host.Tap("TapArea");
            host.RunFor(0.3f);
        }
        var snakes = new List<SnakeControl>();
        host.World.FindComponents(snakes);
        rock = snakes[0].rocks[0];
        rockHome = rock.LocalPosition;
        landed = () => flying = false;
        host.RunFor(5f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        startup.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void AtRest() => host.RunFrame();

    /// <summary>A rock's throw, as a swipe starts it, runs through these frames again and again.</summary>
    [Benchmark]
    public void RockFlying()
    {
        if (!flying)
        {
            flying = true;
            rock.LocalPosition = rockHome;
            rock.TweenLocalJump(rockHome + new Vector3(1.5f, -2f, 0), 0.55f, 1, 0.65f).SetEase(Ease.Linear).OnComplete(landed);
        }
        host.RunFrame();
    }

    void RunUntil(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(60)) throw new TimeoutException("The game did not reach the cove.");
            host.RunFrame();
            Thread.Sleep(2);
        }
    }
}
