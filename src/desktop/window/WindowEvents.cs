/*
 * Drains SDL's event queue and passes what matters on to the world's input queue, the window or
 * the close callback. Pump first switches text entry to suit the focused control, then hands each
 * waiting event to Handle, which leaves left-button events to HandleButton. Pointer positions go
 * through the window's ToScreen before they are queued.
 */
using SDL;
using static SDL.SDL3;

namespace Tilewright.Desktop;

/// <summary>Turns the window's events into the world's input and notices. A touch arrives as the left button.</summary>
internal sealed class WindowEvents(GameWindow window, World world, Action close)
{
    private readonly Input _input = world.Input;
    /// <summary>
    /// True from a left press until its release. While it is set, leaving the window does not send
    /// the pointer off screen, so a drag continues past the edge.
    /// </summary>
    private bool _isPressed;

    public bool IsMinimised { get; private set; }

    public unsafe void Pump()
    {
        // Done before polling, as SDL sends text input events only while text input is on.
        window.TakeText(_input.Focus is TextField);
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    private void Handle(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                _input.QueueMove(window.ToScreen(next.motion.x, next.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                HandleButton(next.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                _input.QueueWheel(window.ToScreen(next.wheel.mouse_x, next.wheel.mouse_y), next.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE when !_isPressed:
                _input.QueueMove(Input.OffScreen);
                break;
            // Back answers to the key's release, so holding the key down does not repeat it.
            case SDL_EventType.SDL_EVENT_KEY_UP
                when next.key.key is SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK:
                _input.QueueBack();
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                _input.QueueText(next.text.GetText() ?? "");
                break;
            // Backspace and Enter do not arrive as text input events, so they join the text queue
            // as control characters. Taken on key down, they repeat while held.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when next.key.key is SDL_Keycode.SDLK_BACKSPACE:
                _input.QueueText("\b");
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN
                when next.key.key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER:
                _input.QueueText("\n");
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                window.Damaged();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetMinimised(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                window.Damaged();
                SetMinimised(false);
                break;
            case SDL_EventType.SDL_EVENT_QUIT:
                close();
                break;
        }
    }

    private void HandleButton(in SDL_MouseButtonEvent button)
    {
        var point = window.ToScreen(button.x, button.y);
        // SDL also reports touches as mouse events, marked with this device id.
        bool byTouch = button.which == SDL_TOUCH_MOUSEID;
        _isPressed = button.down;
        if (_isPressed)
        {
            // Only a count of exactly 2 is a second press; a third quick click has count 3 and
            // queues as an ordinary press.
            if (byTouch)
                _input.QueueTouch(point, isSecond: button.clicks == 2);
            else if (button.clicks == 2)
                _input.QueueSecondPress(point);
            else
                _input.QueuePress(point);
            return;
        }

        _input.QueueRelease(point);

        // A lifted finger hovers over nothing.
        if (byTouch)
            _input.QueueMove(Input.OffScreen);
    }

    private void SetMinimised(bool isMinimised)
    {
        // The world hears only of changes: maximising a window that was not minimised passes false
        // over false and notifies nobody. IsMinimised is already updated when NotifyPause runs.
        if (IsMinimised != isMinimised)
            world.NotifyPause(IsMinimised = isMinimised);
    }
}
