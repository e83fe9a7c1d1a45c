/*
 * Plays the game's sound by letting SDL ask for samples as the device needs them. TryOpen opens a
 * stream and starts it; from then on SDL calls Feed, which mixes blocks and queues them. Feed is
 * static and finds the mixer through a GCHandle handed to SDL, so that handle must outlive the
 * stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Pellimora.Desktop;

/// <summary>The default audio device, fed by a <see cref="Engine.Mixer"/> on the device's own thread.</summary>
sealed unsafe class Speakers : IDisposable
{
    const int BlockSamples = 512 * Mixer.Channels;

    readonly GCHandle<Mixer> mixer = new(new Mixer());
    readonly SDL_AudioStream* stream;

    Speakers()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(mixer));
    }

    public Mixer Mixer => mixer.Target;

    /// <summary>None when the machine has no audio device; the game then runs silent.</summary>
    public static Speakers? TryOpen()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)) return null;

        var speakers = new Speakers();
        // The stream opens paused, and Feed's sound is heard only once it is resumed.
        if (speakers.stream is not null && SDL_ResumeAudioStreamDevice(speakers.stream)) return speakers;

        speakers.Dispose();
        return null;
    }

    public void Dispose()
    {
        // The stream goes first, so that no Feed can still be using the handle when it is freed.
        SDL_DestroyAudioStream(stream);
        mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var block = stackalloc float[BlockSamples];
        // Only whole blocks are queued, so a request is rounded up: with two channels a block is
        // 4096 bytes, and 5000 wanted bytes queue 8192.
        for (; bytesWanted > 0; bytesWanted -= BlockSamples * sizeof(float))
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float));
        }
    }
}
