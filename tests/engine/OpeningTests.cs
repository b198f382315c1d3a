/*
 * Checks how files are opened when their names lead to something unexpected: a pipe, a missing
 * file or a name the system rejects. The first test lets one task swap a name between a file and a
 * pipe while another keeps reading it, because opening a pipe that nobody writes to would block.
 */
using Tilewright.Desktop;

namespace Tilewright.Tests;

/// <summary>What the game finds where its files belong, and what it does with what it finds.</summary>
public sealed class OpeningTests
{
    /// <summary>
    /// The second value is the name inside the folder that the reader opens, and so the one that
    /// gets swapped.
    /// </summary>
    public static TheoryData<string, string> Readers => new()
    {
        { "content", "x" },
        { "lock", "running.lock" },
    };

    /// <summary>A look at the name and then an open would be a window in which the pipe could come.</summary>
    [Theory]
    [MemberData(nameof(Readers))]
    public async Task a_pipe_swapped_in_for_a_file_never_keeps_the_game_waiting(string reader, string name)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["file"], "kept");
        Planted.Pipe(folder["pipe"]);
        Action read = reader == "content"
            ? () => new ContentFolder(folder.Path).ReadBytes(name)
            : () => InstanceLock.TryAcquire(folder.Path)?.Dispose();

        using var stop = new CancellationTokenSource();
        var swapping = Task.Run(() =>
        {
            for (int turn = 0; !stop.IsCancellationRequested; turn++)
            {
                // The link is made under another name and then moved over the old one, so the name
                // is replaced in one step and readers do not find it absent between turns.
                File.CreateSymbolicLink(folder["next"], folder[turn % 2 == 0 ? "file" : "pipe"]);
                File.Move(folder["next"], folder[name], overwrite: true);
            }
        });
        try
        {
            for (int attempt = 0; attempt < 3000; attempt++)
            {
                // Reads on a task of its own, so that a stuck open can be noticed after five
                // seconds. Being refused with either exception is fine here; waiting is not.
                var reading = Task.Run(() =>
                {
                    try
                    {
                        read();
                    }
                    catch (Exception exception) when (exception is ContentException or LaunchException)
                    {
                    }
                });
                if (await Task.WhenAny(reading, Task.Delay(TimeSpan.FromSeconds(5))) != reading)
                {
                    // Lets go of the reader that is stuck on the pipe.
                    using (new FileStream(folder["pipe"], FileMode.Open, FileAccess.Write)) { }
                    Assert.Fail($"Attempt {attempt} waited on the pipe.");
                }
            }
        }
        finally
        {
            // The swapping has to end before the folder is disposed, or it would go on making
            // links in it.
            stop.Cancel();
            await swapping;
        }
    }

    [Fact]
    public void a_name_that_the_system_refuses_to_look_at_is_not_taken_for_a_missing_one()
    {
        using var folder = new TempFolder();
        // 300 characters exceed the 255 that common file systems allow for one name.
        string tooLong = folder[new string('x', 300)];

        Assert.Contains("too long", Assert.ThrowsAny<IOException>(() => FileKinds.Of(tooLong)).Message);
        Assert.Contains("too long", Assert.ThrowsAny<IOException>(() => OpenFile.ToRead(tooLong)).Message);
        Assert.Null(OpenFile.ToRead(folder["missing"]));
        Assert.Equal(FileKind.Missing, FileKinds.Of(folder["missing/beneath"]));
    }
}
