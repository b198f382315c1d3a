using System.ComponentModel;
using System.Diagnostics;

namespace Tilewright.Desktop;

/// <summary>The other programs of the desktop. Each task tells whether one was there and ended well.</summary>
internal interface IPrograms
{
    /// <summary>For a short command, whose output nobody wants.</summary>
    Task<bool> Run(string program, params string[] arguments);

    /// <summary>For a command that goes on until it is done or is interrupted, as by Ctrl+C.</summary>
    Task<bool> RunUntil(CancellationToken interruption, string program, params string[] arguments);

    /// <summary>For a program that may outlive this one.</summary>
    Task<bool> Launch(string program, params string[] arguments);

    /// <summary>Shows an address in whichever program the user has chosen for its kind.</summary>
    Task<bool> Open(Uri address);
}

/// <summary>Starts programs off the main thread, by argument list and never through a shell.</summary>
internal sealed class Programs : IPrograms
{
    /// <summary>While this is set nothing is started, so a test never reaches the user's timers or browser.</summary>
    public const string UnattendedVariable = "TILEWRIGHT_UNATTENDED";

    public Task<bool> Run(string program, params string[] arguments) => RunUntil(default, program, arguments);

    public Task<bool> RunUntil(CancellationToken interruption, string program, params string[] arguments) =>
        Start(new(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true }, interruption);

    public Task<bool> Launch(string program, params string[] arguments) => Start(new(program, arguments));

    public Task<bool> Open(Uri address) => Start(new(address.AbsoluteUri) { UseShellExecute = true });

    private Task<bool> Start(ProcessStartInfo command, CancellationToken interruption = default) => Task.Run(async () =>
    {
        if (Environment.GetEnvironmentVariable(UnattendedVariable) is [_, ..])
            return false;

        try
        {
            // There is no process when one that was already running took the address.
            using var process = Process.Start(command);
            if (process is null)
                return true;

            using var interrupter = interruption.Register(() => Run("kill", "-INT", $"{process.Id}"));
            await process.WaitForExitAsync();
            return process.ExitCode == 0;
        }
        catch (Win32Exception)
        {
            return false;
        }
    });
}
