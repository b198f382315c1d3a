using System.Diagnostics;
using System.Net.Sockets;

namespace Tilewright.Desktop;

/// <summary>
/// Keeps a second copy of an edition away from its save. The lock is the operating system's, held on an open file, so
/// it ends with the process however that ends. The copy that holds it listens beside it, so that a second start can
/// bring its window to the front in place of a window of its own.
/// </summary>
internal sealed class InstanceLock(FileStream file, string dataFolder) : IDisposable
{
    private const byte Raise = (byte)'r';

    // "Somebody else holds it", as Windows, Linux and macOS report it.
    private static readonly int Held =
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan ConnectionRetry = TimeSpan.FromMilliseconds(50);

    private Socket? _listener;

    /// <summary>Null when another copy is running on this data folder.</summary>
    /// <exception cref="LaunchException">
    /// The folder cannot be made, locked or written, or a pipe or a device lies where the lock belongs. A session that
    /// could not be kept is not worth starting.
    /// </exception>
    public static InstanceLock? TryAcquire(string dataFolder)
    {
        string path = Path.Combine(dataFolder, "running.lock");
        try
        {
            Directory.CreateDirectory(dataFolder);
            var file = Hold(path);
            if (OpenFile.TryLock(file))
                return new(file, dataFolder);
            file.Dispose();
            return null;
        }
        catch (IOException exception) when (exception.HResult == Held)
        {
            return null;
        }
        catch (NotAFileException)
        {
            throw new LaunchException($"{path} is not a file; remove it to play");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The runtime would say only that a part of the path cannot be found.
            string? file = exception is DirectoryNotFoundException ? FileOnTheWay(dataFolder) : null;
            string reason = file is null ? exception.Message : $"{file} is a file, not a folder";
            throw new LaunchException($"cannot keep progress in {dataFolder}: {reason}");
        }
    }

    private static string? FileOnTheWay(string folder)
    {
        for (string? part = Path.GetDirectoryName(folder); part is not null; part = Path.GetDirectoryName(part))
        {
            if (File.Exists(part))
                return part;
        }
        return null;
    }

    /// <summary>A folder or a link where the lock belongs is set aside, as one in place of the save is.</summary>
    private static FileStream Hold(string path)
    {
        try
        {
            return OpenFile.ToHold(path);
        }
        catch (IOException) when (FileKinds.IsLink(path) || Directory.Exists(path))
        {
            // A link is moved as it is, whatever it leads to.
            string aside = FileKinds.FirstFreeName(path, "set-aside");
            if (FileKinds.IsLink(path))
                File.Move(path, aside);
            else
                Directory.Move(path, aside);
            Log.Warn($"{path} was no file and was moved to {aside}.");
            return OpenFile.ToHold(path);
        }
    }

    /// <summary>Asks the copy that holds the lock to bring its window to the front; says whether it did.</summary>
    public static bool AskToRaise(string dataFolder)
    {
        var waited = Stopwatch.StartNew();
        try
        {
            // A copy that is still starting listens from its first picture on.
            Socket? connected;
            while ((connected = TryConnect(AddressOf(dataFolder))) is null)
            {
                if (waited.Elapsed > Patience)
                    return false;
                Thread.Sleep(ConnectionRetry);
            }
            using var socket = connected;
            socket.SendTimeout = (int)Patience.TotalMilliseconds;
            socket.ReceiveTimeout = (int)Math.Max(1, (Patience - waited.Elapsed).TotalMilliseconds);
            socket.Send([Raise]);
            var answer = new byte[1];
            return socket.Receive(answer) == 1 && answer[0] == Raise;
        }
        // A copy that is still starting, or hung, or one that listens nowhere.
        catch (Exception exception) when (exception is SocketException or IOException or ArgumentException)
        {
            return false;
        }
    }

    private static Socket? TryConnect(string address)
    {
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Connect(new UnixDomainSocketEndPoint(address));
            return socket;
        }
        catch (SocketException)
        {
            socket.Dispose();
            return null;
        }
    }

    /// <summary>From now on a second start calls <paramref name="raise"/>, which must answer on its own.</summary>
    public void Answer(Action<Action> raise)
    {
        string address = AddressOf(dataFolder);
        try
        {
            // Holding the lock, this copy owns the name: what lies there was left by one that was killed.
            File.Delete(address);
            _listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            _listener.Bind(new UnixDomainSocketEndPoint(address));
            _listener.Listen(4);
        }
        catch (Exception exception) when (exception is SocketException or IOException or ArgumentException
            or UnauthorizedAccessException)
        {
            Log.Warn($"A second start cannot reach this one: {exception.Message}");
            _listener?.Dispose();
            _listener = null;
            return;
        }
        new Thread(() => Listen(_listener, raise)) { IsBackground = true, Name = "Second starts" }.Start();
    }

    public void Dispose()
    {
        if (_listener is not null)
        {
            _listener.Dispose();
            try
            {
                File.Delete(AddressOf(dataFolder));
            }
            // The player may have removed the folder while playing; the game still ends as asked.
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Warn($"Cannot remove the address of this copy: {exception.Message}");
            }
        }
        file.Dispose();
    }

    private static string AddressOf(string dataFolder) => Path.Combine(dataFolder, "running.sock");

    private static void Listen(Socket listener, Action<Action> raise)
    {
        while (true)
        {
            Socket caller;
            try
            {
                caller = listener.Accept();
            }
            catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
            {
                return;
            }
            var asked = new byte[1];
            caller.ReceiveTimeout = caller.SendTimeout = (int)Patience.TotalMilliseconds;
            try
            {
                // Anything else that reaches the address is not a second start.
                if (caller.Receive(asked) == 1 && asked[0] == Raise)
                    raise(() => Answered(caller));
                else
                    caller.Dispose();
            }
            catch (SocketException)
            {
                caller.Dispose();
            }
        }
    }

    private static void Answered(Socket caller)
    {
        try
        {
            caller.Send([Raise]);
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
        {
            // The second start gave up waiting.
        }
        caller.Dispose();
    }
}
