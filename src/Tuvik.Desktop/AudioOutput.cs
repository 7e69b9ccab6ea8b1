/*
 * Plays the mixer's sound through SDL, which calls Feed on its audio thread when the stream runs
 * short. The constructor opens and starts the stream, and passes a handle to the mixer as the
 * callback's user data. If that fails, it logs the error and disposes itself, which leaves Mixer
 * null.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Tuvik.Engine.Audio.Mixing;
using Tuvik.Engine.Audio.Synthesis;
using static SDL.SDL3;

namespace Tuvik.Desktop;

/// <summary>The default audio device. It draws samples from the mixer on a thread of its own.</summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    private const int Speakers = 2;
    private const int ChunkSamples = 512 * Speakers;

    /// <summary>
    /// Not readonly, because Dispose clears the handle in place; that lets the constructor's
    /// Dispose and the owner's later one both run.
    /// </summary>
    private GCHandle<Mixer> mixer = new(new Mixer());
    private SDL_AudioStream* stream;

    public AudioOutput()
    {
        // About 12 ms: short enough that a jump is heard as it is seen.
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, "512");
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Speakers, freq = Acoustics.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            var handle = GCHandle<Mixer>.ToIntPtr(mixer);
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, handle);
        }

        if (stream is null || !SDL_ResumeAudioStreamDevice(stream))
        {
            Log.Info($"no sound: {SDL_GetError()}");
            Dispose();
        }
    }

    /// <summary>Null when there is no device.</summary>
    public Mixer? Mixer => stream is null ? null : mixer.Target;

    public void Dispose()
    {
        // The stream goes first, since Feed reaches the mixer through the handle for as long as
        // the stream lives.
        SDL_DestroyAudioStream(stream);
        stream = null;
        mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        var chunk = stackalloc float[ChunkSamples];
        // Rounds up to whole chunks of 4096 bytes: a need of 5000 puts 8192, and the stream keeps
        // the surplus.
        for (; neededBytes > 0; neededBytes -= ChunkSamples * sizeof(float))
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Render(new Span<float>(chunk, ChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)chunk, ChunkSamples * sizeof(float));
        }
    }
}
