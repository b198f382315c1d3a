namespace Tilewright.Engine;

/// <summary>Hands a text, and perhaps a file, on to other programs.</summary>
public interface IShareSheet
{
    /// <summary>Returns at once; the result comes later, on the main thread.</summary>
    void Open(ShareRequest request, Action<ShareResult> done);
}

public sealed record ShareRequest(string Subject, string Text, string? FilePath = null);

public enum ShareOutcome { Unknown, Shared, NotShared }

/// <param name="Target">What took the content; may be empty.</param>
public readonly record struct ShareResult(ShareOutcome Outcome, string Target);
