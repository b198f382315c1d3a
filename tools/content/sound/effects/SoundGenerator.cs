/*
 * Renders the game's sound effects as Ogg files in the "sounds" folder under content. Run asks
 * Foley or Ambience for each track and hands it to Write, which works out one gain for the whole
 * track and encodes it. Effects that go through Varied get numbered takes; the rest are made once.
 */
namespace Tilewright.Content;

/// <summary>Makes the sound effects. All are equally loud; the game's effect table sets their balance.</summary>
internal sealed class SoundGenerator : Generator
{
    private const double EffectLoudness = -14;
    private const double HighestPeak = 0.8;
    private const int Variants = 3;
    private const int Quality = 6;

    public override string Name => "sounds";

    public override void Run(string sources, string content)
    {
        string folder = Directory.CreateDirectory(Path.Combine(content, "sounds")).FullName;

        Varied("tile_touched", (foley, variant) => foley.TileTouched(variant));
        Varied("tile_released", (foley, variant) => foley.TileReleased(variant));
        Varied("tile_rotating", (foley, variant) => foley.TileRotating(variant));
        Varied("tile_destroyed", (foley, variant) => foley.TileDestroyed(variant));
        Varied("sliding", (foley, variant) => foley.Sliding(variant));
        Varied("click", (foley, variant) => foley.Click(variant));
        Varied("window_change", (foley, variant) => foley.WindowChange(variant));
        Varied("win_low", (foley, variant) => foley.Cheer(Singer.Low, variant));
        Varied("win_high", (foley, variant) => foley.Cheer(Singer.High, variant));
        Varied("loss_low", (foley, variant) => foley.Sigh(Singer.Low, variant));
        Varied("loss_high", (foley, variant) => foley.Sigh(Singer.High, variant));

        // These effects share one Foley and its random source, so adding or moving a call can
        // change what the later ones draw.
        var foley = new Foley(new SeededRandom());
        Write("success", foley.Success());
        Write("ta_da", foley.TaDa());
        Write("shopping", foley.Shopping());
        Write("item_touch", foley.ItemTouch());
        Write("item_leave", foley.ItemLeave());
        Write("item_breaking", foley.ItemBreaking());
        Write("item_rotating", foley.ItemRotating());
        Write("item_valid", foley.ItemValid());
        Write("item_not_valid", foley.ItemNotValid());
        Write("item_notice", foley.ItemNotice());

        var ambience = new Ambience(new SeededRandom());
        Write("flight", ambience.Flight());
        Write("town", ambience.Town());
        Write("tiptoe", ambience.Tiptoe());

        void Varied(string name, Func<Foley, int, Track> make)
        {
            // Each take has its own Foley, seeded with the variant's number, so takes don't depend
            // on one another. Files count from 1: click_1 has seed 0.
            for (int variant = 0; variant < Variants; variant++)
                Write($"{name}_{variant + 1}", make(new Foley(new SeededRandom(variant)), variant));
        }

        void Write(string name, Track track)
        {
            // The smaller gain wins, so a spiky track stays under the target loudness rather than
            // pass the peak limit. A track at -20 dB with a peak of 0.5 wants a gain of about 2,
            // but gets 0.8 / 0.5 = 1.6.
            double gain = Math.Min(Signal.Decibels(EffectLoudness - Loudness.Loudest(track)), HighestPeak / track.Peak);
            OggFile.Write(Path.Combine(folder, name + ".ogg"), track.Scale(gain), Quality);
        }
    }
}
