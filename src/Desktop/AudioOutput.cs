/*
 * Opens a float stream on the default playback device, from which SDL then pulls sound: whenever
 * the stream runs short, SDL calls Supply on its own audio thread, and Supply fills it from the
 * mixer.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Verdigan.Desktop;

/// <summary>Plays the mixer on the default sound device. Without one the game goes on in silence.</summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    private const int Channels = 2;
    private const int BlockFrames = 512;

    private readonly SDL_AudioStream* stream;

    public AudioOutput()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Supply, 0);

        // The stream stays null when either the subsystem or the device fails to open. One that
        // did open starts paused, so Supply brings no sound until it is resumed.
        if (stream is null)
            Log.Info($"There is no sound device: {SDL_GetError()}");
        else
            SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose() => SDL_DestroyAudioStream(stream);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Supply(nint userData, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        const int Samples = BlockFrames * Channels;
        var block = stackalloc float[Samples];
        // Whole blocks are put in, so the last may overshoot: a need of 5000 bytes takes two
        // blocks of 4096, and the surplus waits in the stream.
        for (; neededBytes > 0; neededBytes -= Samples * sizeof(float))
        {
            Mixer.Render(new Span<float>(block, Samples));
            SDL_PutAudioStreamData(stream, (nint)block, Samples * sizeof(float));
        }
    }
}
