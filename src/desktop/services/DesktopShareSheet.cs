namespace Tilewright.Desktop;

/// <summary>A desktop has no share sheet, so the text goes to the clipboard and the file to its viewer.</summary>
/// <param name="copy">Puts a text on the clipboard, and tells whether that worked.</param>
internal sealed class DesktopShareSheet(IPrograms programs, Func<string, bool> copy, MainThread mainThread)
    : IShareSheet
{
    public void Open(ShareRequest request, Action<ShareResult> done)
    {
        bool copied = copy(request.Text);
        if (request.FilePath is null)
            Report(copied, "clipboard");
        else
            programs.Open(new(request.FilePath)).ContinueWith(shown => Report(shown.Result, "viewer"));

        void Report(bool shared, string target) =>
            mainThread.Post(() => done(shared ? new(ShareOutcome.Shared, target) : new(ShareOutcome.NotShared, "")));
    }
}
