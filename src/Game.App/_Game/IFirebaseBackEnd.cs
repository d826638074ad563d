using System.Text.Json;

namespace _Game;

/// <summary>The analytics and remote-configuration back end as <see cref="FirebaseControl"/> needs it.</summary>
public interface IFirebaseBackEnd
{
    /// <summary>Checks, and where it can fixes, what the back end needs on this device.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>The server's current values, never from a cache.</summary>
    /// <exception cref="RemoteConfigFetchException">The server could not be reached or answered nonsense.</exception>
    Task<IReadOnlyDictionary<string, JsonElement>> FetchAsync(CancellationToken cancellation);
}
