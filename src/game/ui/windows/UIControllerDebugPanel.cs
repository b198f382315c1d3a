namespace Tilewright.Game;

/// <summary>Opens and closes the debug panel.</summary>
public sealed class UIControllerDebugPanel(Widget window_debug_panel)
{
    public void button_toggle_debug_panel() => window_debug_panel.Active = !window_debug_panel.Active;
}
