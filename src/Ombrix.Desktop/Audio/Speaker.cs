using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Ombrix.Desktop;

/// <summary>
/// Feeds the mixer to the system's default audio device. Open it after the host has started, and dispose of it before SDL quits.
/// Without any device the game runs on in silence.
/// </summary>
public sealed unsafe class Speaker : IDisposable
{
    const int BlockSamples = 512;

    SDL_AudioStream* stream;

    public Speaker()
    {
        AvoidAlsaWithoutCards();
        if (TryOpen())
            return;

        Log.Warning($"No audio device could be opened, so the game is silent: {SDL_GetError()}");
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "dummy"u8, SDL_HintPriority.SDL_HINT_OVERRIDE);
        if (!TryOpen())
            Log.Warning($"The silent audio driver failed too: {SDL_GetError()}");
    }

    public void Dispose()
    {
        if (stream is null)
            return;
        SDL_DestroyAudioStream(stream);
        stream = null;
        Mixer.DisconnectSpeaker();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    /// <summary>Without a sound card, the ALSA library would fill the terminal with complaints before it failed.</summary>
    static void AvoidAlsaWithoutCards()
    {
        const string Cards = "/proc/asound/cards";
        if (OperatingSystem.IsLinux() && (!File.Exists(Cards) || File.ReadAllText(Cards).Contains("no soundcards", StringComparison.Ordinal)))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
    }

    bool TryOpen()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return false;

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Sound.SampleRate };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        if (stream is null)
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return false;
        }

        Mixer.ConnectSpeaker();
        SDL_ResumeAudioStreamDevice(stream);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint userData, SDL_AudioStream* target, int wantedBytes, int totalBytes)
    {
        var block = stackalloc float[BlockSamples];
        for (; wantedBytes > 0; wantedBytes -= BlockSamples * sizeof(float))
        {
            Mixer.Render(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(target, (nint)block, BlockSamples * sizeof(float));
        }
    }
}
