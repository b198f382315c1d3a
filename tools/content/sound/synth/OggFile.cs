/*
 * Feeds a track to the oggenc command-line encoder as raw 16-bit samples over its standard input,
 * and leaves it to oggenc to write the file.
 */
using System.Diagnostics;

namespace Tilewright.Content;

/// <summary>Writes a track as Ogg Vorbis.</summary>
internal static class OggFile
{
    public static void Write(string path, Track track, int quality)
    {
        // The negated test also refuses a peak that is NaN, which a plain >= would let through.
        if (!(track.Peak < 0.9))
            throw new InvalidDataException($"{path} peaks at {track.Peak:0.00}, too near to clipping");

        // The encoder would otherwise draw the stream's serial number from the clock.
        string[] arguments =
        [
            "--quiet", "--serial=1", $"--quality={quality}", $"--output={path}",
            "--raw", "--raw-bits=16", $"--raw-chan={Mixer.Channels}", $"--raw-rate={Signal.Rate}", "-",
        ];
        using var encoder = Process.Start(new ProcessStartInfo("oggenc", arguments) { RedirectStandardInput = true })!;
        // Closing the writer ends the encoder's input. That must come before WaitForExit, or each
        // process would wait for the other.
        using (var samples = new BinaryWriter(new BufferedStream(encoder.StandardInput.BaseStream)))
        {
            foreach (var (left, right) in track.Left.Zip(track.Right))
            {
                // A peak below 0.9 keeps the product under 29491, well within a short.
                samples.Write((short)MathF.Round(left * short.MaxValue));
                samples.Write((short)MathF.Round(right * short.MaxValue));
            }
        }

        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
            throw new IOException($"oggenc could not write {path}");
    }
}
