using System.Text.Json;
using _Game;

namespace Game.App.Tests.Support;

/// <summary>A back end that answers its dependency check and its fetch when the test says, or at once with what the constructor gives.</summary>
sealed class GatedBackEnd : IFirebaseBackEnd
{
    readonly TaskCompletionSource<DependencyStatus> check = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly TaskCompletionSource<IReadOnlyDictionary<string, JsonElement>> fetch = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public GatedBackEnd() { }

    public GatedBackEnd(DependencyStatus status)
    {
        check.SetResult(status);
        Serve("{}");
    }

    public void Answer(DependencyStatus status) => check.SetResult(status);

    /// <summary>Ends the fetch with the values of <paramref name="json"/>.</summary>
    public void Serve(string json) => fetch.SetResult(JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json)!);

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => check.Task;

    public Task<IReadOnlyDictionary<string, JsonElement>> FetchAsync(CancellationToken cancellation) => fetch.Task;
}
