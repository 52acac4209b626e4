using FftSharp;

namespace Orvelind.Engine.Audio;

/// <summary>Plays one clip at a time, for as long as it is enabled.</summary>
public sealed class SoundSource : Component
{
    [Authored]
    public bool PlayOnEnable;

    private readonly Voice voice = new();
    private bool isPaused;
    private float[] spectrumSamples = [];
    private Complex[] spectrumBins = [];

    /// <summary>Changing the clip stops the source.</summary>
    [Authored]
    public SoundClip? Clip
    {
        get;
        set
        {
            if (value == field)
                return;
            Stop();
            field = value;
        }
    }

    [Authored]
    public float Volume
    {
        get;
        set => voice.Volume = field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>The speed of playing: 2 is an octave up.</summary>
    [Authored]
    public float Pitch
    {
        get;
        set => voice.Pitch = field = float.IsFinite(value) ? value : 1;
    } = 1;

    [Authored]
    public bool Loop
    {
        get;
        set => voice.Loop = field = value;
    }

    /// <summary>False while paused, and once a clip that does not loop has ended.</summary>
    public bool IsPlaying => voice.IsPlaying;

    /// <summary>The place in the clip in seconds. Set before <see cref="Play"/>, it is where playing starts.</summary>
    public float Position
    {
        get => Clip is { } clip ? SamplePosition / (float)clip.SampleRate : 0;
        set => SamplePosition = (int)(value * (Clip?.SampleRate ?? 0));
    }

    public int SamplePosition
    {
        get => (int)voice.Position;
        set
        {
            if (Clip is not { SampleCount: > 0 and var count })
                return;
            lock (Mixer.Gate)
                voice.Position = Loop ? Math.Max(0, value) % count : Math.Clamp(value, 0, count - 1);
        }
    }

    /// <summary>Starts the clip; if it is playing already, it starts over.</summary>
    public void Play()
    {
        if (IsPlaying)
            Stop();
        if (Clip is not { SampleCount: > 0 } || !IsActiveAndEnabled)
            return;
        isPaused = false;
        lock (Mixer.Gate)
        {
            // Content and copies fill the properties without calling their setters.
            (voice.Clip, voice.Volume, voice.Pitch, voice.Loop) = (Clip, Volume, Pitch, Loop);
            voice.Start(fadeIn: voice.Position > 0);
            Mixer.Add(voice);
        }
    }

    public void Pause()
    {
        lock (Mixer.Gate)
        {
            if (!IsPlaying)
                return;
            Mixer.Add(voice.Tail());
            voice.IsPlaying = false;
            isPaused = true;
        }
    }

    /// <summary>Goes on after <see cref="Pause"/>; it does not start a source that was stopped.</summary>
    public void Resume()
    {
        if (isPaused)
            Play();
    }

    public void Stop()
    {
        lock (Mixer.Gate)
        {
            Pause();
            isPaused = false;
            voice.Position = 0;
        }
    }

    /// <summary>Fills <paramref name="samples"/> with the latest output of one channel.</summary>
    public void ReadSamples(Span<float> samples, int channel = 0)
    {
        lock (Mixer.Gate)
            voice.ReadRecent(samples, channel);
    }

    /// <summary>Fills a power of two of <paramref name="bins"/> with amplitudes from 0 Hz to half the mixer's rate, unwindowed.</summary>
    public void ReadSpectrum(Span<float> bins, int channel = 0)
    {
        var size = bins.Length * 2;
        if (spectrumSamples.Length != size)
            (spectrumSamples, spectrumBins) = (new float[size], new Complex[size]);
        ReadSamples(spectrumSamples, channel);
        for (var i = 0; i < size; i++)
            spectrumBins[i] = spectrumSamples[i];
        FFT.Forward(spectrumBins);
        for (var i = 0; i < bins.Length; i++)
            bins[i] = (float)spectrumBins[i].Magnitude / bins.Length;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();
}
