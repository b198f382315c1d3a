using static Tilewright.Content.Signal;

namespace Tilewright.Content;

/// <summary>Records a score player by player, and mixes the takes to the level that all songs share.</summary>
internal static class Studio
{
    private const double SongLoudness = -20;
    private const double LeadIn = 0.15;
    private const double RingOut = 2.5;

    public static Track Record(Score score)
    {
        var parts = score.Players.ConvertAll(player => (Player: player, Notes: new Arranger(score, player).Notes()));
        double seconds = LeadIn + parts.Max(part => part.Notes.Max(note => note.Start + note.Hold)) + RingOut;
        var room = new Room(score.Options.Number("decay", 1.8));

        var mix = new Track(seconds);
        foreach (var (seed, (player, notes)) in parts.Index())
        {
            var dry = Perform(player, notes, seconds, new SeededRandom(seed));
            var take = room.Around(dry, player.Options.Number("room", -10));
            mix.Add(take, Decibels(player.Options.Number("level") - Loudness.Overall(take)));
        }

        mix.Each(side => side.HighPass(35).Fade(LeadIn / 2, RingOut));
        return mix.Scale(Decibels(SongLoudness - Loudness.Overall(mix)));
    }

    // No hand is exact in time or force, and an instrument has width: its high notes lie to the right.
    private static Track Perform(Player player, List<Note> notes, double seconds, SeededRandom random)
    {
        var take = new Track(seconds);
        double middle = notes.Average(note => note.Pitch);
        double seat = player.Options.Number("pan"), width = player.Options.Number("width", 0.3);
        foreach (var note in notes)
        {
            var stroke = new Stroke(Hertz(note.Pitch), note.Hold, note.Force * random.Range(0.93f, 1.07f), random);
            double pan = seat + width * (note.Pitch - middle) / 12;
            take.Add(player.Instrument(stroke), LeadIn + note.Start + random.Range(-0.005f, 0.005f), pan: pan);
        }
        return take;
    }
}
