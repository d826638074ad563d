using Engine;
using Engine.Storage;
using _Game;

namespace Game.App.Tests._Game;

/// <summary>A real store in a temp folder, bound to the progress saver of its own world; reopen it to see what survived.</summary>
sealed class SaverStore : IDisposable
{
    readonly TempFolder folder = new();

    // The saver's store belongs to the world current here.
    public readonly World World = new();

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
