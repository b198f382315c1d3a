/*
 * Puts a record's fields into one MessagePack array: begin writes the header, each write lets seek
 * fill skipped positions with nil, and nested returns to the outer record afterwards. Pass the
 * writer by ref, as a copy would keep its own position, and call flush at the end.
 */
using System.Buffers;
using MessagePack;

namespace Tilewright.Game;

/// <summary>Writes records as MessagePack arrays indexed by key, with nil in the gaps. Keys must rise.</summary>
internal ref struct RecordWriter(IBufferWriter<byte> output)
{
    public delegate void Fields<in T>(ref RecordWriter writer, T record);

    private MessagePackWriter _writer = new(output);
    private int _position;

    public void flush() => _writer.Flush();

    /// <summary>Opens the record whose fields follow.</summary>
    public void begin(int last_key)
    {
        // The header promises last_key + 1 elements and nothing pads the end, so the last field
        // written has to be last_key.
        _writer.WriteArrayHeader(last_key + 1);
        _position = 0;
    }

    public void write(int key, uint value) { seek(key); _writer.Write(value); }

    public void write(int key, int value) { seek(key); _writer.Write(value); }

    public void write(int key, float value) { seek(key); _writer.Write(value); }

    public void write(int key, bool value) { seek(key); _writer.Write(value); }

    public void write(int key, DateTime value) { seek(key); _writer.Write(value); }

    public void record<T>(int key, T? record, Fields<T> fields) where T : class
    {
        seek(key);
        nested(record, fields);
    }

    public void records<T>(int key, T[]? records, Fields<T> fields) where T : class
    {
        seek(key);
        if (records is null)
        {
            _writer.WriteNil();
            return;
        }
        _writer.WriteArrayHeader(records.Length);
        foreach (var record in records)
            nested(record, fields);
    }

    private void nested<T>(T? record, Fields<T> fields) where T : class
    {
        // fields calls begin, which counts from 0 again, so the outer position has to be put back.
        int outer = _position;
        if (record is null)
            _writer.WriteNil();
        else
            fields(ref this, record);
        _position = outer;
    }

    private void seek(int key)
    {
        // After key 36 the position is 37: key 38 then writes one nil, for 37, and leaves the
        // position at 39.
        while (_position++ < key)
            _writer.WriteNil();
    }
}
