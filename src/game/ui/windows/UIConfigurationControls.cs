namespace Tilewright.Game;

/// <summary>A master switch of the settings window, with the picture and the caption that light up with it.</summary>
public sealed record UIConfigurationSwitch(
    Toggle _toggle, Image _image, Label _text, Sprite _sprite_on, Sprite _sprite_off, Color _color_enabled)
{
    private bool _is_shown_on;

    public void init(Action toggled) => _toggle.Changed = is_on =>
    {
        if (is_on != _is_shown_on)
            toggled();
    };

    /// <summary>Follows the game, which is no change by the player.</summary>
    public void show(bool is_on)
    {
        _toggle.IsOn = _is_shown_on = is_on;
        (_image.Sprite, _image.Color, _text.Color) =
            is_on ? (_sprite_on, _color_enabled, Palette.paper) : (_sprite_off, Palette.dull, Palette.mist);
    }
}

/// <summary>A volume slider, which is dull while its switch is off.</summary>
public sealed record UIConfigurationVolumeSlider(Slider _slider, Color _fill_color_enabled)
{
    public void init(float volume, Action<float> changed) => (_slider.Value, _slider.Changed) = (volume, changed);

    public void show(bool is_on) => (_slider.Fill.Color, _slider.Handle.Color) =
        is_on ? (_fill_color_enabled, Color.White) : (Palette.dull, Palette.mist);
}

/// <summary>The controls of one weekday's reminder.</summary>
public sealed record UIConfigurationReminderVisual(
    Toggle _configuration_reminders_toggle_enabled,
    Dropdown _configuration_reminders_dropdown_hours,
    Dropdown _configuration_reminders_dropdown_minutes);
