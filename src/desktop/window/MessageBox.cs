/*
 * Shows a modal SDL message box with one button per answer and returns the index of the button
 * pressed. SDL wants UTF-8 in native memory, so each string is copied there first and freed by
 * hand after the box has closed.
 */
using System.Runtime.InteropServices.Marshalling;
using SDL;
using static SDL.SDL3;

namespace Tilewright.Desktop;

/// <summary>The system's own small dialogue, for what a service has to ask outside the game's screen.</summary>
internal static unsafe class MessageBox
{
    /// <inheritdoc cref="AskPlayer"/>
    public static int Ask(string title, string message, IReadOnlyList<string> answers)
    {
        var buttons = stackalloc SDL_MessageBoxButtonData[answers.Count];
        for (int i = 0; i < answers.Count; i++)
            buttons[i] = new() { buttonID = i, text = Utf8StringMarshaller.ConvertToUnmanaged(answers[i]) };

        var box = new SDL_MessageBoxData
        {
            flags = SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION
                | SDL_MessageBoxFlags.SDL_MESSAGEBOX_BUTTONS_LEFT_TO_RIGHT,
            window = SDL_GL_GetCurrentWindow(),
            title = Utf8StringMarshaller.ConvertToUnmanaged(title),
            message = Utf8StringMarshaller.ConvertToUnmanaged(message),
            numbuttons = answers.Count,
            buttons = buttons,
        };
        // Each buttonID is its answer's index, so the result indexes answers directly. When the
        // box cannot be shown this stays -1, so callers have to expect a value outside the list.
        int chosen = -1;
        if (!SDL_ShowMessageBox(&box, &chosen))
            Log.Warn($"Cannot ask \"{title}\": {SDL_GetError()}");

        // SDL reads these strings while the box is open, so they may be freed only after the call
        // returns.
        Utf8StringMarshaller.Free(box.title);
        Utf8StringMarshaller.Free(box.message);
        for (int i = 0; i < answers.Count; i++)
            Utf8StringMarshaller.Free(buttons[i].text);
        return chosen;
    }
}
