namespace Orvelind.Engine.Audio;

/// <summary>Sums the playing sources into one stereo signal that never clips.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;

    private const float Ceiling = 0.95f;
    private const float LimiterRecovery = 1 / (0.2f * SampleRate);

    internal static readonly Lock Gate = new();

    private static readonly List<Voice> Voices = [];
    private static float limiterGain = 1;

    static Mixer() =>
        StaticState.Register(
            typeof(Mixer),
            () =>
            {
                Reset();
                Output = new SilentOutput();
            }
        );

    public static ISoundOutput Output { get; set; } = new SilentOutput();

    public static float Volume { get; set; } = 1;

    /// <summary>Holds every sound where it is, as a paused application does.</summary>
    public static bool IsPaused { get; set; }

    private static bool IsHeld => IsPaused || Application.IsPaused;

    /// <summary>Produces the next left and right samples. Safe to call from the device's thread.</summary>
    public static void Render(Span<Vector2> output)
    {
        output.Clear();
        if (IsHeld)
            return;
        lock (Gate)
        {
            foreach (var voice in Voices)
                voice.MixInto(output);
            DropFinished();
            Limit(output);
        }
    }

    internal static void Skip(float seconds)
    {
        if (IsHeld)
            return;
        lock (Gate)
        {
            foreach (var voice in Voices)
                if (voice.IsPlaying)
                    voice.Skip(seconds);
            DropFinished();
        }
    }

    internal static void Add(Voice voice)
    {
        if (!Voices.Contains(voice))
            Voices.Add(voice);
    }

    internal static void Reset()
    {
        lock (Gate)
        {
            Voices.Clear();
            (limiterGain, Volume, IsPaused) = (1, 1, false);
        }
    }

    private static void DropFinished() => Voices.RemoveAll(static voice => !voice.IsPlaying);

    // Turns everything down at once when a pile of sounds gets too loud, and back up slowly.
    private static void Limit(Span<Vector2> output)
    {
        foreach (ref var sample in output)
        {
            sample *= Volume;
            var peak = Math.Max(Math.Abs(sample.X), Math.Abs(sample.Y));
            limiterGain += (1 - limiterGain) * LimiterRecovery;
            if (peak * limiterGain > Ceiling)
                limiterGain = Ceiling / peak;
            sample *= limiterGain;
        }
    }
}
