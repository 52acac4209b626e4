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
        QuietAlsa();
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

    /// <summary>
    /// On Linux the sound library prints its own complaints to the terminal as SDL probes for a device, several lines
    /// for a machine without one. The game says once in its log what came of it (above), so those lines are dropped.
    /// </summary>
    private static void QuietAlsa()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa))
            return;
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(
                &IgnoreAlsa
            );
    }

    // The library's handler also takes the arguments of its format, which a handler that prints nothing never reads.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsa(nint file, int line, nint function, int error, nint format) { }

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
