// The store's lock file: a lock held elsewhere is waited for; a folder that cannot take a lock fails at once.
using Zorvel.Engine.Services.Store;

namespace Zorvel.Engine.Tests.Services.Store;

public sealed class StoreFileLockTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_lock_held_by_another_holder_is_waited_for_then_reported_as_held()
    {
        var path = folder.File("prefs.lock");
        using (StoreFileLock.Acquire(path, TimeSpan.FromSeconds(1)))
        {
            var error = Assert.Throws<TimeoutException>(() => StoreFileLock.Acquire(path, TimeSpan.FromMilliseconds(100)));
            Assert.Contains("held by another process", error.Message);
        }
        using var again = StoreFileLock.Acquire(path, TimeSpan.FromSeconds(1));
    }

    public static TheoryData<string> FoldersThatTakeNoLock() => ["missing folder", "lock path is a folder"];

    [Theory]
    [MemberData(nameof(FoldersThatTakeNoLock))]
    public void A_folder_that_cannot_take_the_lock_fails_with_its_own_error_not_a_wait(string what)
    {
        var path = what == "missing folder" ? Path.Combine(folder.Path, "gone", "prefs.lock") : folder.File("prefs.lock");
        if (what == "lock path is a folder") Directory.CreateDirectory(path);

        // Waiting cannot cure these; a wait would stall the frame thread on every save.
        var error = Assert.ThrowsAny<Exception>(() => StoreFileLock.Acquire(path, TimeSpan.FromSeconds(3)));

        Assert.IsNotType<TimeoutException>(error);
        Assert.True(error is IOException or UnauthorizedAccessException, error.ToString());
    }
}
