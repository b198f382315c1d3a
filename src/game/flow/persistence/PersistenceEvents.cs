namespace Tilewright.Game;

/// <summary>Asks for a save if the record has changed.</summary>
public sealed class EventPersistantDataSaveIfDirty;

/// <summary>These bytes have just been written to the save file.</summary>
public sealed class EventPersistantDataSaving(TimeSpan totalPlayTime, byte[] persistentDataAsByteArray)
{
    public readonly TimeSpan _total_play_time = totalPlayTime;

    public readonly byte[] _persistent_data_as_byte_array =
        persistentDataAsByteArray ?? throw new ArgumentNullException(nameof(persistentDataAsByteArray));
}

/// <summary>Offers a record from elsewhere, which is kept if it was played for longer.</summary>
public sealed class EventPersistantDataLoad(Stream persistent_data_as_stream)
{
    public readonly Stream _persistent_data_as_stream =
        persistent_data_as_stream ?? throw new ArgumentNullException(nameof(persistent_data_as_stream));
}
