/*
 * Opens the share sheet with a fixed text, either at once or from a routine that first saves the
 * screen to a file in the cache folder; is_sharing_now keeps a second picture from starting
 * meanwhile.
 */
namespace Tilewright.Game;

/// <summary>Hands a greeting to the share sheet, alone or with a picture of the screen.</summary>
public sealed class Share(IApp app, IShareSheet share_sheet) : Component
{
    private bool is_sharing_now;

    public void share_text() => open_sheet(file_path: null);

    public void share_picture()
    {
        if (is_sharing_now)
            return;
        is_sharing_now = true;
        StartRoutine(TakeScreenshotAndShare());
    }

    private IEnumerator<Wait> TakeScreenshotAndShare()
    {
        yield return Wait.EndOfFrame;
        // A failed capture or write must not end the routine here: is_sharing_now would stay true
        // and share_picture would return early from then on.
        try
        {
            string path = Path.Combine(app.CacheFolder, "shared img.png");
            AtomicFile.Write(path, app.CaptureScreen());
            open_sheet(path);
        }
        catch (Exception exception)
        {
            Log.Error($"TakeScreenshotAndShare, exception: {exception.Message}");
        }
        is_sharing_now = false;
    }

    private void open_sheet(string? file_path) => share_sheet.Open(
        new("Subject goes here", "Hello world!", file_path),
        result => Log.Info($"Share result: {result.Outcome}, selected app: {result.Target}"));
}
