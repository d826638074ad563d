using System.Text.Json;

namespace _Game;

/// <summary>
/// The back end without a network: the dependency check answers as the settings say, and a fetch
/// reads the "server's" values from a JSON object file after the configured delay, on a worker.
/// A missing or malformed file is a fetch that did not complete.
/// </summary>
public sealed class OfflineFirebaseBackEnd(BackEndSettings settings, string valuesFile) : IFirebaseBackEnd
{
    public const string ValuesFileName = "RemoteConfig.json";

    /// <summary>The values file of a run: one in the data folder stands for a changed server, else the one shipped in "config".</summary>
    public static string ValuesFileOf(string contentRoot, string dataRoot)
    {
        var own = Path.Combine(dataRoot, ValuesFileName);
        return File.Exists(own) ? own : Path.Combine(contentRoot, "config", ValuesFileName);
    }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() => settings.dependencyStatus);

    public Task<IReadOnlyDictionary<string, JsonElement>> FetchAsync(CancellationToken cancellation) => Task.Run(async () =>
    {
        await Task.Delay(settings.fetchDelayMilliseconds, cancellation).ConfigureAwait(false);
        try
        {
            await using var stream = File.OpenRead(valuesFile);
            var values = await JsonSerializer.DeserializeAsync<Dictionary<string, JsonElement>>(stream, cancellationToken: cancellation).ConfigureAwait(false);
            return (IReadOnlyDictionary<string, JsonElement>)(values ?? throw new RemoteConfigFetchException($"'{valuesFile}' holds no object"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new RemoteConfigFetchException($"'{valuesFile}' could not be read: {e.Message}", e);
        }
    }, cancellation);
}
