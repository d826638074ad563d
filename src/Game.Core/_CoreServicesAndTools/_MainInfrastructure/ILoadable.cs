using Engine.Routines;

namespace _CoreServicesAndTools._MainInfrastructure;

/// <summary>Something loaded behind the loading screen: a template object or a whole scene.</summary>
public interface ILoadable
{
    /// <summary>The load's outcome: its handle, and the exception when it failed (null on success).</summary>
    event Action<AssetLoadHandle?, Exception?>? OnLoaded;

    /// <summary>
    /// Loads, reporting progress in 0..1 to <paramref name="onProgressChanged"/>. Before it lets
    /// the content appear it awaits the wait that <paramref name="waitUntilCondition"/> starts at
    /// that moment, so the wait sees the last progress reported, not the first.
    /// </summary>
    Task Load(Action<float>? onProgressChanged, Func<FrameWait>? waitUntilCondition);
}
