/*
 * Notes each link in order and opens nothing.
 */
namespace Tilewright.Tests;

public sealed class FakeLinks : ILinks
{
    public List<string> Opened { get; } = [];

    public void Open(string link) => Opened.Add(link);
}
