namespace Tilewright.Game;

public enum ADSLoadingNecessity { exemption, required }

public enum ADSLoadingAbility { able, unable }

public enum ADSPlayingStatus { before, after }

/// <summary>Whether a commercial break is due, and whether there is an advertisement for it.</summary>
public readonly record struct ADSLoadingProspect(
    ADSLoadingNecessity _loading_necessity, ADSLoadingAbility _loading_ability);

/// <summary>What a window is told, once when no break is due and otherwise before the break and after it.</summary>
public readonly record struct ADSLoadingStatus(ADSLoadingProspect _loading_prospect, ADSPlayingStatus _playing_status);
