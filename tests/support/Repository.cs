/*
 * Climbs from the test binaries' folder to the one holding Tilewright.slnx.
 */
namespace Tilewright.Tests;

/// <summary>The checkout that the tests were built from.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot(AppContext.BaseDirectory);

    /// <summary>
    /// Must stay below Root, since static initializers run in textual order.
    /// </summary>
    public static ContentFolder Content { get; } = new(Path.Combine(Root, "content"));

    private static string FindRoot(string folder) =>
        File.Exists(Path.Combine(folder, "Tilewright.slnx")) ? folder : FindRoot(Path.GetDirectoryName(folder)!);
}
