using System.Diagnostics.CodeAnalysis;

namespace Engine.Audio;

/// <summary>
/// The clips of the game by key: a WAV file's path under the audio folder without its extension,
/// with '/' between folders ("music/snowline_loop" is music/snowline_loop.wav).
/// </summary>
public sealed class AudioCatalogue
{
    static readonly EnumerationOptions WavFiles = new()
    {
        RecurseSubdirectories = true,
        MatchCasing = MatchCasing.CaseInsensitive,
    };

    readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    IAudioBackend? backend;

    public int Count => clips.Count;

    /// <summary>Reads the header of every WAV file under <paramref name="folder"/> and catalogues it.</summary>
    /// <exception cref="InvalidDataException">A file is no readable WAV file.</exception>
    /// <exception cref="InvalidOperationException">A key is already catalogued.</exception>
    public void LoadFolder(string folder)
    {
        var root = Path.GetFullPath(folder);
        foreach (var path in Directory.EnumerateFiles(root, "*.wav", WavFiles))
        {
            var key = Path.ChangeExtension(Path.GetRelativePath(root, path), null).Replace('\\', '/');
            if (clips.TryGetValue(key, out var existing))
                throw new InvalidOperationException($"Audio clip \"{key}\" is catalogued twice: '{existing.FilePath}' and '{path}'.");
            var clip = new AudioClip(key, path, WavFormat.Read(path));
            if (backend is not null) clip.BackendClip = backend.LoadClip(path);
            clips.Add(key, clip);
        }
    }

    /// <exception cref="KeyNotFoundException">No clip has this key.</exception>
    public AudioClip GetClip(string key) =>
        TryGetClip(key, out var clip) ? clip : throw new KeyNotFoundException($"No audio clip \"{key}\" is catalogued.");

    public bool TryGetClip(string key, [NotNullWhen(true)] out AudioClip? clip) => clips.TryGetValue(key, out clip);

    internal void UseBackend(IAudioBackend device)
    {
        backend = device;
        foreach (var clip in clips.Values) clip.BackendClip = device.LoadClip(clip.FilePath);
    }
}
