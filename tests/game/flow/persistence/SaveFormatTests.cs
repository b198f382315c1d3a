/*
 * Pins the bytes in which SaveFormat stores a PersistentData, and how it reads bytes that it would
 * not write itself. Sample and SampleRecord are two hand-made forms of one record and must be
 * changed together, since encoding the record has to give the text's bytes. The reading tests swap
 * a piece of Sample through Replace, so that piece must keep occurring in Sample letter for
 * letter, spaces and line breaks included.
 */
namespace Tilewright.Tests;

public sealed class SaveFormatTests
{
    private const string MinimumDate = "C70CFF 00000000 FFFFFFF1886E0900";
    private static readonly string BlankMetrics = $"9A {Nil(6)} 00 00 00 {MinimumDate}";

    // Spelt out by hand, with a different value in each field, so that two swapped keys cannot cancel out.
    private static readonly string Sample = $"""
        DC002E {Nil(35)} CE1AC7ECF0 CDA002 C0
          DC002D {Nil(28)} CA3ECCCCCD C3 CA3F0CCCCD C2
            96 {Nil(3)} 92 930F1EC3 C0 07 C2
            CA3E86A7F0 01 {Nil(8)} 02 03
          DC0018 {Nil(22)} 91
            DC0016 {Nil(16)} 91
              DC0010 {Nil(10)} 9A {Nil(6)} CE00011170 CCC8 04 D6FF0000003C  {BlankMetrics} C0
                9A {Nil(6)} 01 00 00 D7FF0000019000000001 09 08
              CCC8 FF 05 CD012C 06
            05
          {MinimumDate} C3 CEA8026836 C0 C0
          DC0037 {Nil(46)} 03 07 00 16 02 01 04 0C 06
        """;

    /// <summary>
    /// Fields that are not set here go out with their own defaults, so a changed default breaks the
    /// byte test as surely as a changed key. The two nulls cover objects that a save may lack; each
    /// becomes a single C0.
    /// </summary>
    private static PersistentData SampleRecord() => new()
    {
        _settings = new()
        {
            _music_pause = true,
            _notifications = new()
            {
                _notification_time_for_week = [new() { _hour = 15, _minute = 30, _is_on = true }, null!],
                _is_enabled = false,
            },
            _theme_index = 1,
            _faces_index = 2,
            _tiles_materials_index = 3,
        },
        _theme = new() { _text_color = 2, _group_style = 4 },
        _game_state_save = new()
        {
            _save =
            [
                new()
                {
                    _level_scores =
                    [
                        new()
                        {
                            _victory_with_minimum_time = new(70_000, 200, 4, DateTime.UnixEpoch.AddMinutes(1)),
                            _total_played = null!,
                            _last_game = new(1, _date_start: DateTime.UnixEpoch.AddSeconds(1).AddTicks(1)),
                            _play_attempts = 9,
                            _play_victories = 8,
                        },
                    ],
                    _last_played_level_id = 200,
                    _minimum_not_won_level_id = 5,
                    _levels_amount = 300,
                    _play_time_in_milliseconds = 6,
                },
            ],
        },
    };

    [Fact]
    public void a_record_is_written_in_the_documented_bytes() =>
        Assert.Equal(Bytes(Sample), SaveFormat.encode(SampleRecord()));

    /// <summary>
    /// Encoding again after reading compares the whole record at once. The first row swaps nothing
    /// and is the plain round trip. In the others, a piece that Sample no longer contained would
    /// leave it unchanged, and the row would pass without testing anything.
    /// </summary>
    [Theory]
    [InlineData("C0", "C0")]
    [InlineData("CDA002 C0", "CDA002 82A16192C301A162C403010203")] // a map of an array and bytes in an unused place
    [InlineData("CDA002", "D3000000000000A002")] // a wider integer
    [InlineData("CA3ECCCCCD", "CB3FD99999A0000000")] // a double
    [InlineData("930F1EC3", "950F1EC3A178C0")] // a longer record
    public void other_spellings_read_as_the_same_record(string ours, string theirs) =>
        Assert.Equal(Bytes(Sample), SaveFormat.encode(Decode(Sample.Replace(ours, theirs))));

    [Fact]
    public void a_field_beyond_a_short_record_is_zero_and_not_its_default()
    {
        // The settings array counts 0x1D, or 29, entries: 28 nils and the music volume of 1. The
        // effects volume would come next, so it is read as 0.
        var record = Decode($"DC002E {Nil(35)} 00 00 C0 DC001D {Nil(28)} CA3F800000 C0 {MinimumDate} C2 00 C0 C0 90");

        Assert.Equal((1, 0), (record._settings._music_volume, record._settings._audio_effects_volume));
        Assert.Equal(0u, record._theme._tiles_shape);
        Assert.Equal((0, DateTimeKind.Utc), (record._save_date.Ticks, record._save_date.Kind));
    }

    public static TheoryData<string, string, int> Malformed => new()
    {
        { "CA3ECCCCCD", "01", 1 }, // an integer for a float
        { "CD012C", "FF", 1 }, // a negative count
        { "DC002E C0", "DC002E DD7FFFFFFF", 1 },
        { "DC002E C0", "DC002E DF7FFFFFFF", 1 },
        { "DC002E C0", "DC002E C67FFFFFFF", 1 },
        { "91\n    DC0016", "DD7FFFFFF0 DC0016", 1 },
        { "91\n    DC0016", "DD000F4240 90", 1_000_000 }, // a million empty rows, and all of them there
        { "CDA002", "CDA002 91", 1_000_000 },
    };

    [Theory, MemberData(nameof(Malformed))]
    public void malformed_bytes_are_refused_cheaply(string good, string bad, int lastByteTimes)
    {
        // Only the last byte of the replacement is repeated, which lets a short row stand for a
        // megabyte of input.
        var stream = new MemoryStream(Bytes(Sample.Replace(good, bad[..^2] + Repeat(bad[^2..], lastByteTimes))));
        // Taken after the stream is built, so that its buffer does not count.
        long before = GC.GetAllocatedBytesForCurrentThread();

        Assert.ThrowsAny<Exception>(() => SaveFormat.decode(stream));
        // A length of 7FFFFFFF claimed by a few bytes must not be believed before the data is
        // there: memory may grow with the input's real size, plus 200,000 bytes.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, stream.Length + 200_000);
    }

    private static PersistentData Decode(string hex) => SaveFormat.decode(new MemoryStream(Bytes(hex)));

    /// <summary>
    /// Drops whatever is not a hex digit, which lets Sample be laid out in lines; an odd number of
    /// digits throws.
    /// </summary>
    private static byte[] Bytes(string hex) => Convert.FromHexString(string.Concat(hex.Where(char.IsAsciiHexDigit)));

    private static string Nil(int count) => Repeat("C0", count);

    private static string Repeat(string text, int count) => string.Concat(Enumerable.Repeat(text, count));
}
