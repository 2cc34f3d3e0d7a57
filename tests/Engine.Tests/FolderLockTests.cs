/*
 * Checks that a folder lock still keeps out a second holder when the system refuses to lock the
 * folder itself.
 */
using Slipvault.Engine;

namespace Slipvault.Engine.Tests;

public sealed class FolderLockTests
{
    // What a network folder answers a lock on a folder opened for reading (EBADF).
    private const int RefusedOnAReadOnlyOpen = 9;

    [Fact]
    public void A_folder_the_system_will_not_lock_is_held_through_the_lock_file_so_a_second_copy_is_still_kept_out()
    {
        var dir = Directory.CreateTempSubdirectory("slipvault-lock-").FullName;
        // This setting is static, so the finally block must clear it or later locks in the process
        // would fail too.
        NativeFiles.FailLocksWith = RefusedOnAReadOnlyOpen;
        try
        {
            using var first = FolderLock.TryTake(dir, out bool firstRefused);
            Assert.NotNull(first);
            Assert.False(firstRefused);

            // The first lock is still held here, and the flag tells "held elsewhere" from other
            // failures.
            using var second = FolderLock.TryTake(dir, out bool heldElsewhere);
            Assert.Null(second);
            Assert.True(heldElsewhere);
        }
        finally
        {
            NativeFiles.FailLocksWith = null;
            Directory.Delete(dir, recursive: true);
        }
    }
}
