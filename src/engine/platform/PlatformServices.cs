namespace Tilewright.Engine;

/// <summary>All that lies outside the game, handed to it by the program or by a test.</summary>
public sealed record PlatformServices
{
    public required IApp App { get; init; }

    public required IGamesService Games { get; init; }

    public required IAssetCatalogue Catalogue { get; init; }

    public required IAdvertising Advertising { get; init; }

    public required IDictionaryAnalytics DictionaryAnalytics { get; init; }

    public required IParameterAnalytics ParameterAnalytics { get; init; }

    public required INotifications Notifications { get; init; }

    public required ILinks Links { get; init; }

    public required IShareSheet ShareSheet { get; init; }
}
