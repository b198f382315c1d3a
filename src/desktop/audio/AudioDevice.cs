/*
 * Opens the default device on a thread of its own, so the constructor returns at once and the
 * mixer is there whether or not sound ever starts. SDL calls Feed when the stream wants data, and
 * Feed reaches the mixer through a GC handle. Dispose therefore destroys the stream before it
 * frees the handle.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tilewright.Desktop;

/// <summary>Plays a mixer on the default sound device, which opens in the background and may be missing.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int BlockSamples = 1024 * Mixer.Channels;

    private readonly Task _opening;
    private GCHandle<Mixer> _mixer;
    private SDL_AudioStream* _stream;

    public AudioDevice()
    {
        // Must be set before the task starts, because Open passes this handle to SDL.
        _mixer = new GCHandle<Mixer>(Mixer);
        _opening = Task.Factory.StartNew(Open, TaskCreationOptions.LongRunning);
    }

    public Mixer Mixer { get; } = new(VorbisSamples.Open);

    public void Dispose()
    {
        // Until the opening has ended, a stream could still appear after the check below and never
        // be destroyed.
        _opening.Wait();
        if (_stream is not null)
            SDL_DestroyAudioStream(_stream);
        _stream = null;
        _mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        const int FrameBytes = Mixer.Channels * sizeof(float);
        float* block = stackalloc float[BlockSamples];
        // Rounds the bytes up to whole frames, then counts samples. With two channels a frame is 8
        // bytes: 10000 bytes are 1250 frames or 2500 samples, mixed as 2048 and then 452. A
        // request for nothing skips the loop.
        for (int left = (neededBytes + FrameBytes - 1) / FrameBytes * Mixer.Channels; left > 0; left -= BlockSamples)
        {
            int count = Math.Min(left, BlockSamples);
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(block, count));
            SDL_PutAudioStreamData(stream, (nint)block, count * sizeof(float));
        }
    }

    // With no sound card, ALSA would write a screenful of its own to standard error.
    private static void HushAlsa()
    {
        if (!NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
            return;

        ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore()
        { }
    }

    private void Open()
    {
        HushAlsa();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            nint mixer = GCHandle<Mixer>.ToIntPtr(_mixer);
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, mixer);
        }

        // SDL opens the device paused, so Feed gets no calls from it until this resumes it. A
        // failed start or opening leaves the stream null and ends here too.
        if (_stream is null || !SDL_ResumeAudioStreamDevice(_stream))
            Log.Warn($"No sound device, playing silently: {SDL_GetError()}");
    }
}
