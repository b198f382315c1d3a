namespace Tilewright.Game;

/// <summary>The sound effects. A name stands for any number of clips.</summary>
public enum SoundEffectName
{
    AirplaneFlyNoise,
    Success,
    TaDa,
    WinFemale,
    WinMale,
    UIButtonClick,
    UIWindowChange,
    ItemTouch,
    ItemLeave,
    ItemBreaking,
    ItemRotating,
    ItemValid,
    ItemNotValid,
    ItemNotice,
    CityNoise,
    ScaryMelody,
    LossFemale,
    LossMale,
    ShoppingEffect,
    Sliding,
    TileTouched,
    TileReleased,
    TileRotating,
    TileDestroyed,
}

/// <summary>The sounds that belong to a graphic; the default value has none.</summary>
public readonly struct SoundEffectsCollection(params SoundEffectName[] sound_effects)
{
    public SoundEffectName[] _sound_effects => sound_effects ?? [];
}
