using MessagePack;

namespace Tilewright.Game;

/// <summary>
/// Reads what <see cref="RecordWriter"/> writes. Keys must rise; unknown positions are skipped, and a key beyond the
/// end of its array reads as zero or null. The bytes are not trusted: malformed ones throw.
/// </summary>
internal ref struct RecordReader(ReadOnlyMemory<byte> bytes)
{
    public delegate T Fields<out T>(ref RecordReader reader);

    private const int DEPTH_MAXIMUM = 100;

    // One byte can stand for a whole record, so the length of the data alone does not bound the memory it takes.
    private const int ELEMENTS_MAXIMUM = 1 << 17;

    private MessagePackReader _reader = new(bytes);
    private int _position;
    private int _length;
    private int _elements;

    public uint unsigned(int key) => seek(key) ? _reader.ReadUInt32() : 0;

    public int signed(int key) => seek(key) ? _reader.ReadInt32() : 0;

    public bool flag(int key) => seek(key) && _reader.ReadBoolean();

    public DateTime date(int key) => seek(key) ? _reader.ReadDateTime() : default;

    public float real(int key) =>
        !seek(key) ? 0
        : _reader.NextMessagePackType == MessagePackType.Float ? _reader.ReadSingle()
        : throw new InvalidDataException($"Position {key} holds no float.");

    public T? record<T>(int key, Fields<T> fields) where T : class => seek(key) ? record(fields) : null;

    public T? record<T>(Fields<T> fields) where T : class
    {
        if (_reader.TryReadNil())
            return null;
        var outer = (_position, _length);
        (_position, _length) = (0, _reader.ReadArrayHeader());
        var record = fields(ref this);
        seek(_length);
        (_position, _length) = outer;
        return record;
    }

    public T[]? records<T>(int key, Fields<T> fields) where T : class
    {
        if (!seek(key) || _reader.TryReadNil())
            return null;
        // The header is refused when it declares more elements than there are bytes left.
        int count = _reader.ReadArrayHeader();
        if ((_elements += count) > ELEMENTS_MAXIMUM)
            throw new InvalidDataException("The data holds too many records.");
        var records = new T[count];
        for (int i = 0; i < records.Length; i++)
            records[i] = record(fields)!;
        return records;
    }

    private bool seek(int key)
    {
        for (; _position < Math.Min(key, _length); _position++)
            skip(depth: 0);
        return _position++ < _length;
    }

    private void skip(int depth)
    {
        if (depth > DEPTH_MAXIMUM)
            throw new InvalidDataException("The data is nested too deeply.");
        var type = _reader.NextMessagePackType;
        if (type is not (MessagePackType.Array or MessagePackType.Map))
        {
            _reader.Skip();
            return;
        }
        long values = type == MessagePackType.Array ? _reader.ReadArrayHeader() : 2L * _reader.ReadMapHeader();
        while (values-- > 0)
            skip(depth + 1);
    }
}
