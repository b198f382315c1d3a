namespace Tilewright.Game;

/// <summary>The sounds that belong to a graphic; the default value has none.</summary>
public readonly struct SoundEffectsCollection(params SoundEffectName[] sound_effects)
{
    public SoundEffectName[] _sound_effects => sound_effects ?? [];
}
