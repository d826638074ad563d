using _CoreServicesAndTools._SoundManaging;
using Engine;
using Engine.Audio;
using Engine.Storage;
using Microsoft.Extensions.Logging.Abstractions;

namespace Game.Core.Tests._SoundManaging;

/// <summary>
/// The sound service over the shipped sounds and settings, in a fresh world with a real store in a
/// temp folder; frames are 50 ms.
/// </summary>
sealed class SoundService : IDisposable
{
    public const float Frame = 0.05f;

    readonly string folder;
    readonly bool ownsFolder;

    /// <param name="storeFolder">Opens the store of an earlier service there (as a restart does) instead of a fresh one.</param>
    public SoundService(IAudioBackend? backend = null, Action<IKeyValueStore>? seed = null, string? storeFolder = null)
    {
        ownsFolder = storeFolder is null;
        folder = storeFolder ?? Directory.CreateTempSubdirectory("sound-service-").FullName;
        Store = new SqliteKeyValueStore(Path.Combine(folder, "store.db"), NullLogger.Instance);
        seed?.Invoke(Store);
        if (backend is not null) World.Audio.UseBackend(backend);
        World.Audio.Clips.LoadFolder(Path.Combine(RepositoryContent.Folder, "audio"));
        // Loaded synchronously so the world stays the current one of the test's thread.
        Data = GeneralSoundData.LoadAsync(RepositoryContent.Folder, World.Audio.Clips).GetAwaiter().GetResult();
        Manager = new SoundManager(Data, Store, World);
    }

    public World World { get; } = new();

    public SqliteKeyValueStore Store { get; }

    public GeneralSoundData Data { get; }

    public SoundManager Manager { get; }

    public string StoreFolder => folder;

    public AudioClip Clip(string key) => World.Audio.Clips.GetClip(key);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) World.RunFrame(Frame);
    }

    /// <summary>Runs frames for <paramref name="seconds"/> and one more.</summary>
    public void Run(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame) + 1);

    public void Dispose()
    {
        Store.Dispose();
        if (ownsFolder) Directory.Delete(folder, recursive: true);
    }
}
