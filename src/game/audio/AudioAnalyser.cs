using Orvelind.Engine.Audio;

namespace Moravel.AudioAnalysis;

/// <summary>
/// Plays a clip on its object's sound source and measures, every frame, how loud it is now, from 0 to 1, for a subclass
/// to show, such as a mouth that opens with a song. With audio off it makes up a lively level, so the show goes on.
/// </summary>
public abstract class AudioAnalyser : Component
{
    private const int SpectrumBins = 64;
    private const int WaveSamples = 256;

    /// <summary>The first spectrum bin that counts.</summary>
    [Authored]
    public int lowFFTBand = 1;

    /// <summary>The bin after the last that counts, at most 64.</summary>
    [Authored]
    public int highFFTBand = 12;

    private readonly float[] soundData = new float[WaveSamples];
    private readonly float[] fftData = new float[SpectrumBins];
    private readonly float noSoundPhase = SharedRandom.Value * MathF.Tau;
    private SoundSource? cachedAudioSource;
    private bool isPlaying;
    private float timeStarted;

    public SoundSource AudioSource => cachedAudioSource ??= Get<SoundSource>() ?? SceneObject.Add<SoundSource>();

    public bool IsPlaying => isPlaying;

    public virtual bool IsAudioEnabled => true;

    public void StartSinging(bool looping)
    {
        isPlaying = true;
        SingingStarted();
        AudioSource.Loop = looping;
        if (IsAudioEnabled)
            AudioSource.Play();
        timeStarted = Time.Now;
    }

    public void StopSinging()
    {
        isPlaying = false;
        AudioSource.Stop();
        SingingStopped();
    }

    /// <summary>The mean of the counted bins of the source's spectrum, ten times over, clamped to 0..1.</summary>
    public float GetLevelUsingSpectrum()
    {
        AudioSource.ReadSpectrum(fftData);
        var (low, high) = (Math.Clamp(lowFFTBand, 0, SpectrumBins - 1), Math.Clamp(highFFTBand, 1, SpectrumBins));
        if (high <= low)
            return 0;
        var sum = 0f;
        for (var i = low; i < high; i++)
            sum += fftData[i];
        return Math.Clamp(10 * sum / (high - low), 0, 1);
    }

    /// <summary>The loudness of the last output samples, as a root mean square, scaled and clamped to 0..1.</summary>
    public float GetLevelUsingRMS()
    {
        AudioSource.ReadSamples(soundData);
        var sum = 0f;
        foreach (var sample in soundData)
            sum += sample * sample;
        return Math.Clamp(MathF.Sqrt(50 * sum / soundData.Length), 0, 1);
    }

    protected virtual void SingingStarted() { }

    protected virtual void SingingStopped() { }

    protected virtual void SingingUpdated(float rawInputLevel) { }

    protected override void OnCreate()
    {
        if (Get<SoundSource>() == null)
            SceneObject.Add<SoundSource>().PlayOnEnable = false;
    }

    protected override void OnUpdate()
    {
        var source = AudioSource;
        if (source.IsPlaying || (isPlaying && !IsAudioEnabled))
        {
            // A source played off its pitch would drift from the time it was started at; keep it on the clock.
            if (MathF.Abs(source.Pitch - 1) > 0.0001f && source.Clip is { } clip)
                source.SamplePosition = (int)MathF.Floor((Time.Now - timeStarted) * clip.SampleRate);
            SingingUpdated(IsAudioEnabled ? GetLevelUsingSpectrum() : MadeUpLevel());
        }
        else if (isPlaying)
            StopSinging();
    }

    private float MadeUpLevel()
    {
        var (t, phase) = (Time.Now, noSoundPhase);
        return (MathF.Sin(7 * t + phase) + 2 * MathF.Sin(13 * t + phase + 1) + MathF.Sin(20 * t + phase + 2)) / 5;
    }
}
