namespace Engine.Storage;

/// <summary>
/// A store file that is whole but cannot be used here: it cannot be opened or written, or it is
/// damaged and cannot be moved aside. The file is left as it was; the message names it and the cause.
/// </summary>
public sealed class StoreUnavailableException(string path, string problem, Exception innerException)
    : IOException($"{path} {problem}: {innerException.Message}", innerException)
{
    public string Path { get; } = path;
}
