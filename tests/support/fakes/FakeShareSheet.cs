/*
 * Stores each share request with its callback, which the test calls to answer.
 */
namespace Tilewright.Tests;

public sealed class FakeShareSheet : IShareSheet
{
    public List<(ShareRequest Request, Action<ShareResult> Done)> Opened { get; } = [];

    public void Open(ShareRequest request, Action<ShareResult> done) => Opened.Add((request, done));
}
