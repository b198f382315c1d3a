namespace Tilewright.Game;

/// <summary>Passes save bytes between persistence and the cloud, which do not know each other's events.</summary>
public static class CloudBridge
{
    public static void subscribe(Messenger messenger)
    {
        messenger.Subscribe<EventPersistantDataSaving>(saved => messenger.Publish(
            new EventGoogleGame_SaveGameDataToCloud(saved._total_play_time, saved._persistent_data_as_byte_array)));
        messenger.Subscribe<EventGoogleGame_GameDataFromCloudAfterConnection>(read => messenger.Publish(
            new EventPersistantDataLoad(new MemoryStream(read.game_save))));
    }
}
