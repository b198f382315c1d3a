/*
 * Checks how links and shares are handed to other programs. FakePrograms keeps the argument lists
 * it was asked to start, and the tests read from them what would have run. The last test uses
 * Programs itself to show that a test run starts nothing.
 */
using Tilewright.Desktop;

namespace Tilewright.Tests;

public class OtherProgramsTests
{
    /// <summary>
    /// A null last argument means that nothing was started. The mail link must arrive with its
    /// escapes untouched, and "--help" after the scheme is refused, so it cannot reach a program as
    /// an option.
    /// </summary>
    [Theory]
    [InlineData("https://store.example/game", "https://store.example/game")]
    [InlineData("mailto:us@example.org?subject=A%26B%20%23&body=%3Cb%3E",
        "mailto:us@example.org?subject=A%26B%20%23&body=%3Cb%3E")]
    [InlineData("tilewright:wedge_math", "wedge_math")]
    [InlineData("tilewright:--help", null)]
    [InlineData("http://store.example/", null)]
    [InlineData("file:///bin/sh", null)]
    [InlineData("/bin/sh", null)]
    [InlineData("", null)]
    public void only_pages_mails_and_editions_are_opened(string link, string? lastArgument)
    {
        var programs = new FakePrograms();
        new LinkOpener(programs, Repository.Content).Open(link);

        // SingleOrDefault also fails the test when one link starts two programs.
        Assert.Equal(lastArgument, programs.Started.SingleOrDefault()?[^1]);
    }

    [Theory]
    [InlineData(null, true, "open", ShareOutcome.Shared, "clipboard")]
    [InlineData(null, false, "open", ShareOutcome.NotShared, "")]
    [InlineData("/cache/shared img.png", true, "open", ShareOutcome.Shared, "viewer")]
    [InlineData("/cache/shared img.png", true, "no viewer", ShareOutcome.NotShared, "")]
    public void a_share_reports_what_really_happened(
        string? file, bool copies, string working, ShareOutcome outcome, string target)
    {
        var mainThread = new MainThread();
        ShareResult? result = null;
        new DesktopShareSheet(new FakePrograms(working), text => copies && text == "text", mainThread)
            .Open(new("subject", "text", file), reported => result = reported);

        // The report may come after Open has returned, so the main thread's work is run here until
        // it does.
        mainThread.RunUntil(() => result is not null, TimeSpan.FromSeconds(60));
        Assert.Equal(new(outcome, target), result);
    }

    [Fact]
    public async Task a_test_run_starts_no_other_program()
    {
        using var folder = new TempFolder();

        Assert.False(await new Programs().Run("touch", folder["started"]));
        Assert.False(File.Exists(folder["started"]));
    }
}
