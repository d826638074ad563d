/*
 * Checks that DataFolderLock admits one holder per folder, even within a single process, and that
 * disposing the holder frees the folder.
 */
using Engine.Storage;
using Engine.Tests.Support;

namespace Engine.Tests.Storage;

public sealed class DataFolderLockTests
{
    [Fact]
    public void A_held_lock_keeps_a_second_holder_off_with_the_folder_named_until_it_is_released()
    {
        using var temp = new TempFolder();
        var folder = DataFolder.Resolve(temp.Path);

        var first = DataFolderLock.Acquire(folder);
        var refused = Assert.Throws<IOException>(() => DataFolderLock.Acquire(folder));
        Assert.Contains($"another copy of the game is using {folder.Root}", refused.Message);

        first.Dispose();
        // Acquiring again without an exception is the assertion here.
        using var second = DataFolderLock.Acquire(folder);
    }
}
