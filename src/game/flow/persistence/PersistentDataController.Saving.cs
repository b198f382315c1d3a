namespace Tilewright.Game;

// The record is encoded on the main thread and written by a worker, one save at a time.
public sealed partial class PersistentDataController
{
    private SaveFile _file = null!;

    public bool _is_saving { get; private set; }

    public void make_dirty_and_save_if_forced(bool force_save)
    {
        _persistent_data._is_dirty = true;
        if (force_save)
            save_if_dirty();
    }

    /// <summary>A request during a running save is left to its end, which saves again if the record changed.</summary>
    public void save_if_dirty()
    {
        var record = _persistent_data;
        if (!record._is_dirty || _is_saving)
            return;
        _is_saving = true;
        var previous_date = record._save_date;
        record._save_date = clock.GetUtcNow().UtcDateTime;
        var snapshot = new EventPersistantDataSaving(
            record.get_total_play_time(), record.convert_persistent_data_to_byte_array());
        record._is_dirty = false;

        ThreadPool.QueueUserWorkItem(_ =>
        {
            bool is_written = write(snapshot);
            main_thread.Post(() => async_save_done(is_written, record, previous_date));
        });
    }

    /// <summary>
    /// For quitting: waits for the running save, then writes what it did not hold. False when the record on the disk
    /// is not the record as it stands.
    /// </summary>
    public bool finish_saving(QuitDeadline deadline)
    {
        main_thread.RunUntil(() => !_is_saving, deadline.Left);
        save_if_dirty();
        main_thread.RunUntil(() => !_is_saving, deadline.Left);
        return !_is_saving && !_persistent_data._is_dirty;
    }

    private bool write(EventPersistantDataSaving snapshot)
    {
        try
        {
            _file.write(snapshot._persistent_data_as_byte_array);
        }
        catch (SaveBlockedException)
        {
            return false;
        }
        // Anything that escaped a worker would end the process.
        catch (Exception exception)
        {
            Log.Error($"PersistentDataController, could not save_if_dirty file, ex: {exception.Message}.");
            return false;
        }
        messenger.Publish(snapshot);
        return true;
    }

    /// <summary>What changed while the file was written, a win for instance, is written at once.</summary>
    private void async_save_done(bool is_written, PersistentData record, DateTime previous_date)
    {
        _is_saving = false;
        if (is_written)
        {
            save_if_dirty();
            return;
        }
        // The next request tries again; trying at once would only fail again.
        record._save_date = previous_date;
        record._is_dirty = true;
    }
}
