/*
 * Turns the arguments into an exit code: 0 for help, a clean run or a handover to a copy already
 * running, 1 for a failed start or an unfinished quit, 2 for misuse. Run picks the case and turns
 * the failures it knows into one logged line. Play checks the system, takes the edition's lock and
 * gives DesktopApp the callbacks that build the world and run the loop.
 */
using Tilewright.Game;

namespace Tilewright.Desktop;

/// <summary>From the command line to a running edition, or to one line that says why not.</summary>
internal static class Launcher
{
    private const int Failed = 1;
    private const int Misused = 2;

    /// <summary>Set when the program is built.</summary>
    private static string DefaultEdition => AppContext.GetData("Tilewright.Edition") as string ?? "";

    /// <returns>The exit code.</returns>
    public static int Run(string[] args, ContentFolder content, Action<World, DesktopApp, Edition> build)
    {
        using var log = new StandardErrorLog(StandardErrorLog.StandardError());
        Log.Sink = log;
        try
        {
            switch (args)
            {
                case ["--help" or "-h"]:
                    PrintHelp(content);
                    return 0;
                // Two or more arguments, or a single one with a leading dash. The help case has to
                // stay above this one, which would match "--help" too; "--help" with a second
                // argument is misuse.
                case [_, _, ..] or [['-', ..]]:
                    log.Abandon("the one argument is an edition's name; --help lists them");
                    return Misused;
                default:
                    return Play(Edition.load(content, args is [var name] ? name : DefaultEdition), content, log, build);
            }
        }
        catch (Exception exception) when (exception is ContentException or LaunchException)
        {
            log.Abandon(exception.Message);
            return Failed;
        }
        catch (OutOfMemoryException)
        {
            log.Abandon("there is not enough memory to play");
            return Failed;
        }
        // A library that the system cannot load, or loads without what the game asks of it.
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Abandon(exception.Message.Split('\n')[0].Trim());
            return Failed;
        }
    }

    private static int Play(
        Edition edition, ContentFolder content, StandardErrorLog log, Action<World, DesktopApp, Edition> build)
    {
        SystemLimits.Check();
        UserFolders.CheckNames();
        // The constructor works out its folders from the user's settings, so their names are
        // checked before it runs.
        var app = new DesktopApp(edition, log);
        // The lock goes with the data folder, so different editions can run side by side. It is
        // held until Play returns, after the quit notice and the closing of the services.
        using var onlyCopy = InstanceLock.TryAcquire(app.DataFolder);
        if (onlyCopy is null)
        {
            // Started from a launcher, the player sees no terminal: what they see is the game they asked for.
            if (!InstanceLock.AskToRaise(app.DataFolder))
                throw new LaunchException($"{edition.display_name} is already running");
            log.Release();
            Log.Info($"{edition.display_name} is already running; its window was brought to the front.");
            return 0;
        }
        string? undone = app.Run(content, world => build(world, app, edition), loop =>
        {
            log.Release();
            // The work is handed to the loop instead of being done in the callback. The answer
            // comes last, so the other copy hears back only after the window was raised.
            onlyCopy.Answer(answer => loop.Soon(() =>
            {
                loop.Window.Raise();
                Log.Info("A second start brought the window to the front.");
                answer();
            }));
            loop.Run();
        });
        if (undone is null)
            return 0;
        // The log was released when play began, so this adds a line and replaces none.
        log.Abandon(undone);
        return Failed;
    }

    private static void PrintHelp(ContentFolder content)
    {
        // All editions are loaded before the first line is printed, so one that cannot be read
        // leaves only the error and not half a list.
        var editions = Edition.list_names(content).Select(name => Edition.load(content, name)).ToList();
        Console.WriteLine("usage: tilewright [edition]\n\neditions:");
        foreach (var (name, title) in editions.Select(edition => (edition.name, edition.display_name)))
            Console.WriteLine($"  {name,-26}{title}{(name == DefaultEdition ? " (the default)" : "")}");
    }
}
