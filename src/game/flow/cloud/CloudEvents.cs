namespace Tilewright.Game;

/// <summary>Asks for these bytes to become the cloud saved game.</summary>
public sealed class EventGoogleGame_SaveGameDataToCloud(TimeSpan totalPlayTime, byte[] gameSave)
{
    public readonly TimeSpan total_play_time = totalPlayTime;
    public readonly byte[] game_save = gameSave ?? throw new ArgumentNullException(nameof(gameSave));
}

/// <summary>The bytes that the cloud saved game held at sign-in.</summary>
public sealed class EventGoogleGame_GameDataFromCloudAfterConnection(byte[] gameSave)
{
    public readonly byte[] game_save = gameSave ?? throw new ArgumentNullException(nameof(gameSave));
}
