/*
 * Tests the lock that lets one copy of an edition run per data folder. TryAcquire gives a lock to
 * be disposed, or null while another holds it, even within one process. The tests take the lock
 * over obstacles planted at its path, and remove its folder while it is held.
 */
using Tilewright.Desktop;

namespace Tilewright.Tests;

public sealed class InstanceLockTests
{
    [Fact]
    public void only_one_copy_of_an_edition_runs_at_a_time()
    {
        using var folder = new TempFolder();
        // Both locks are released at the end of this block, which is what lets the later attempt
        // succeed.
        using (var first = InstanceLock.TryAcquire(folder["sliding"]))
        using (var otherEdition = InstanceLock.TryAcquire(folder["swapping"]))
        {
            Assert.NotNull(first);
            Assert.NotNull(otherEdition);
            Assert.Null(InstanceLock.TryAcquire(folder["sliding"]));
        }

        using var later = InstanceLock.TryAcquire(folder["sliding"]);
        Assert.NotNull(later);
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("link")]
    public void a_folder_or_a_link_in_place_of_the_lock_is_set_aside_and_the_lock_still_holds(string planted)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder["sliding"]);
        string path = Path.Combine(folder["sliding"], "running.lock");
        if (planted == "folder")
            Planted.Thing("folder", path);
        else
            File.CreateSymbolicLink(path, folder["made through the link"]);

        using var first = InstanceLock.TryAcquire(folder["sliding"]);

        Assert.NotNull(first);
        Assert.Null(InstanceLock.TryAcquire(folder["sliding"]));
        Assert.Equal(FileKind.File, FileKinds.Of(path));
        Assert.False(FileKinds.IsLink(path));
        // What was set aside must be intact: the link is still a link, or the folder still has its
        // file inside.
        Assert.True(FileKinds.IsLink(path + ".set-aside-1") || File.Exists(path + ".set-aside-1/inside"));
        Assert.False(Path.Exists(folder["made through the link"]));
    }

    [Fact]
    public void a_data_folder_removed_while_playing_does_not_stop_the_game_from_ending()
    {
        using var folder = new TempFolder();
        var copy = InstanceLock.TryAcquire(folder["sliding"]);
        Assert.NotNull(copy);
        copy.Answer(raise => { });
        Assert.True(File.Exists(Path.Combine(folder["sliding"], "running.sock")));

        // Takes running.lock and running.sock away while the copy still holds them; Dispose must
        // cope with their absence.
        Directory.Delete(folder["sliding"], recursive: true);
        copy.Dispose();

        // And the folder can be taken again.
        using var again = InstanceLock.TryAcquire(folder["sliding"]);
        Assert.NotNull(again);
    }
}
