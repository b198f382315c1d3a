using Tilewright.Desktop;

namespace Tilewright.Tests;

public sealed class InstanceLockTests
{
    [Fact]
    public void only_one_copy_of_an_edition_runs_at_a_time()
    {
        using var folder = new TempFolder();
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

    [Fact]
    public void a_data_folder_removed_while_playing_does_not_stop_the_game_from_ending()
    {
        using var folder = new TempFolder();
        var copy = InstanceLock.TryAcquire(folder["sliding"]);
        Assert.NotNull(copy);
        copy.Answer(raise => { });
        Assert.True(File.Exists(Path.Combine(folder["sliding"], "running.sock")));

        Directory.Delete(folder["sliding"], recursive: true);
        copy.Dispose();

        // And the folder can be taken again.
        using var again = InstanceLock.TryAcquire(folder["sliding"]);
        Assert.NotNull(again);
    }
}
