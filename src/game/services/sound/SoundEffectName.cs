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
