using System.Collections.Concurrent;

namespace Tilewright.Tests;

/// <summary>A C file of tests/soak built once into a library that LD_PRELOAD puts before the system's own.</summary>
public static class Preloaded
{
    private static readonly ConcurrentDictionary<string, Lazy<string>> Built = new();

    /// <returns>The library's path.</returns>
    public static string Library(string name) => Built.GetOrAdd(name, _ => new(() => Build(name))).Value;

    private static string Build(string name)
    {
        string library = Path.Combine(Path.GetTempPath(), $"tilewright-{name}-{Environment.ProcessId}.so");
        using var compiler = System.Diagnostics.Process.Start(
            "cc", $"-shared -fPIC -O2 -o {library} {Path.Combine(Repository.Root, $"tests/soak/{name}.c")} -ldl")!;
        compiler.WaitForExit();
        Assert.Equal(0, compiler.ExitCode);
        return library;
    }
}
