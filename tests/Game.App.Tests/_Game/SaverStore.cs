using Engine.Storage;
using _Game;

namespace Game.App.Tests._Game;

/// <summary>A real store in a temp folder, bound to the progress saver; reopen it to see what survived.</summary>
sealed class SaverStore : IDisposable
{
    readonly TempFolder folder = new();

    public SaverStore() => Reopen();

    public SqliteKeyValueStore Store { get; private set; } = null!;

    public void Reopen()
    {
        Store?.Dispose();
        Store = new SqliteKeyValueStore(folder.File("progress.db"), new RecordingLogger());
        DataLocalSaver.Use(Store);
    }

    public void Dispose()
    {
        Store.Dispose();
        folder.Dispose();
    }
}

/// <summary>The saver's store is process-wide, so its tests never run side by side.</summary>
[CollectionDefinition(Name)]
public sealed class SaverCollection
{
    public const string Name = "Progress saver";
}
