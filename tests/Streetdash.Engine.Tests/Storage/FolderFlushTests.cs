using Streetdash.Engine;

namespace Streetdash.Engine.Tests.Storage;

/// <summary>
/// After a rename, the folder is flushed so the new name survives a power cut. A flush the system reports as failed
/// means the save is not known to be on disk and must not pass for a success; a file system that cannot flush
/// folders at all is no failure.
/// </summary>
public sealed class FolderFlushTests
{
    private const int EINTR = 4, EIO = 5, EBADF = 9, EINVAL = 22, ENOSPC = 28;

    [Theory]
    [InlineData(0, 0, null)]
    [InlineData(EINVAL, 0, null)]
    [InlineData(0, EINTR, null)]
    [InlineData(EIO, 0, "could not be flushed to disk")]
    [InlineData(ENOSPC, 0, "could not be flushed to disk")]
    [InlineData(EIO, EBADF, "could not be flushed to disk")]
    [InlineData(0, EIO, "could not be closed")]
    [InlineData(0, EBADF, "could not be closed")]
    public void A_flush_fails_only_when_the_system_says_the_entries_may_not_be_on_disk(int syncError, int closeError, string? failure)
    {
        var error = Posix.FlushFailure("/save", syncError, closeError);
        if (failure == null)
        {
            Assert.Null(error);
            return;
        }
        Assert.NotNull(error);
        Assert.StartsWith("the folder /save " + failure + ": ", error.Message);
    }

    [UnixFact]
    public void A_real_folder_flushes_and_a_file_system_that_cannot_flush_folders_is_let_be()
    {
        var folder = Directory.CreateTempSubdirectory("streetdash-flush-").FullName;
        try
        {
            Posix.FlushFolder(folder);
            // procfs answers a folder's fsync with EINVAL.
            if (OperatingSystem.IsLinux()) Posix.FlushFolder("/proc");
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
