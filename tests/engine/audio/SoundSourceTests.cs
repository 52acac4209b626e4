/*
 * Runs sounds without an audio device: one test moves a sound by the scene loop's frame clock, one
 * mixes several into a SoundRecorder, and one reads a spectrum. Tone builds the one-second sine
 * clip that they play.
 */
using Orvelind.Engine.Audio;
using Orvelind.Testing;

namespace Orvelind.Engine.Tests;

public sealed class SoundSourceTests : FreshStaticState
{
    [Fact]
    public void WithoutADeviceASoundSeeksPausesAndEndsByTheFrameClock()
    {
        var source = Tone();
        (source.Position, source.Pitch) = (0.2f, 2);
        source.Play();
        SceneLoop.Step(0.1f);
        source.Pause();
        SceneLoop.Step(0.3f);
        Assert.Equal(0.4f, source.Position, 0.001f);

        source.Resume();
        // At pitch 2, 0.29 s carries the position from 0.4 to 0.98 of a one-second clip, and the
        // next 0.02 s passes its end; resuming must not restart it.
        SceneLoop.Step(0.29f);
        Assert.True(source.IsPlaying);
        SceneLoop.Step(0.02f);
        source.Resume();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void APileOfLoopsDoesNotClipAndStopsWithoutAClick()
    {
        // Six peaks of 16384 add up to 98304, three times what a 16-bit sample holds.
        var sources = Enumerable.Range(0, 6).Select(_ => Tone()).ToList();
        sources.ForEach(source => source.Loop = true);
        sources.ForEach(source => source.Play());
        var recorder = new SoundRecorder();

        recorder.FramePassed(1.505f);
        sources.ForEach(source => source.SceneObject.DestroyNow());
        recorder.FramePassed(0.1f);

        var left = recorder.Samples.ToArray().Where((_, index) => index % 2 == 0).ToList();
        Assert.InRange(left.Skip(Mixer.SampleRate).Max(), 30000, 31500);
        Assert.InRange(left.Zip(left.Skip(1), (a, b) => Math.Abs(a - b)).Skip(100).Max(), 0, 1000);
        Assert.Equal(0, left[^1]);
    }

    [Fact]
    public void TheSpectrumPeaksAtThePitch()
    {
        // Sixty-four bins share half the sample rate, so each is SampleRate / 128 wide and this
        // tone falls on bin 10.
        var source = Tone(hertz: 10 * Mixer.SampleRate / 128.0);
        source.Play();
        SceneLoop.Step();
        var bins = new float[64];

        source.ReadSpectrum(bins);

        Assert.Equal(0.5f, bins[10], 0.02f);
        Assert.Equal(0.5f, bins.Sum(), 0.05f);
    }

    private static SoundSource Tone(double hertz = 50)
    {
        var samples = Enumerable
            .Range(0, Mixer.SampleRate)
            .Select(i => (short)(16384 * Math.Sin(Math.Tau * hertz * i / Mixer.SampleRate)));
        var source = new SceneObject().Add<SoundSource>();
        source.Clip = WaveFile.Decode("Tone", WaveFile.Encode([.. samples], 1, Mixer.SampleRate));
        return source;
    }
}
