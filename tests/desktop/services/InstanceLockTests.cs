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
}
