using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Orvelind.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Orvelind.Desktop;

/// <summary>The default audio device. It pulls from the mixer on its own thread, so a slow frame is not heard.</summary>
public sealed unsafe class SdlSoundOutput : ISoundOutput, IDisposable
{
    private readonly SDL_AudioStream* stream;

    private SdlSoundOutput(SDL_AudioStream* stream) => this.stream = stream;

    /// <summary>Connects the mixer to the device; without one it returns null and the game stays silent.</summary>
    public static SdlSoundOutput? Open()
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = 2,
            freq = Mixer.SampleRate,
        };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0)
            : null;
        if (stream is null)
        {
            EngineLog.Info($"No audio device, so the game is silent: {SDL_GetError()}");
            return null;
        }
        var output = new SdlSoundOutput(stream);
        Mixer.Output = output;
        SDL_ResumeAudioStreamDevice(stream);
        return output;
    }

    public void FramePassed(float seconds)
    {
        // The device keeps its own time.
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        Mixer.Output = new SilentOutput();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint userData, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int BlockLength = 512;
        var block = stackalloc Vector2[BlockLength];
        for (var left = (bytesWanted + sizeof(Vector2) - 1) / sizeof(Vector2); left > 0; left -= BlockLength)
        {
            var length = Math.Min(left, BlockLength);
            Mixer.Render(new Span<Vector2>(block, length));
            SDL_PutAudioStreamData(stream, (nint)block, length * sizeof(Vector2));
        }
    }
}
