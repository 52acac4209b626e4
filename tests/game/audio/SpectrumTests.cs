/*
 * Checks the Fourier transform with signals whose spectrum is known by arithmetic, then runs an
 * analyser over a generated tone. The first four tests work on plain values and need no scene. The
 * last one depends on the scene loop: its Singer records what the analyser calls back while
 * SceneLoop.Step advances the frames. xUnit constructs the class anew for each test case, so the
 * reset in the constructor comes before every one.
 */
using Moravel.AudioAnalysis;
using Orvelind.Engine.Audio;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Audio;

/// <summary>The spectrum toolkit's transform, window and reader, and the analyser's level over a real clip.</summary>
public sealed class SpectrumTests : FreshStaticState
{
    public SpectrumTests() => SceneLoop.Reset();

    [Fact]
    public void TheWindowIsTheRisingHalfOfARaisedCosine()
    {
        var fft = new FFT(8);
        Assert.Equal(0.08f, fft.window[0], 5);
        // The angle is divided by the size, 8, and not by 7, so the last entry is about 0.965 and
        // the window stops just short of 1.
        Assert.Equal(0.54f - 0.46f * MathF.Cos(7 * MathF.PI / 8), fft.window[7], 5);
        Assert.Throws<ArgumentOutOfRangeException>(() => new FFT(12));
    }

    [Theory]
    [InlineData(8)]
    [InlineData(64)]
    public void AnImpulseTransformsToOnesAndAConstantToItsSumInBinZero(int n)
    {
        var impulse = new ComplexNumber[n];
        impulse[0] = new(1, 0);
        FFT.Forward(impulse, n);
        // Both parts are rounded first because comparing tuples allows no tolerance.
        Assert.All(impulse, bin => Assert.Equal((1f, 0f), (MathF.Round(bin.re, 4), MathF.Round(bin.im, 4))));

        var constant = Enumerable.Repeat(new ComplexNumber(0.5f, 0), n).ToArray();
        FFT.Forward(constant, n);
        Assert.Equal(n * 0.5f, constant[0].re, 3);
        Assert.All(constant.Skip(1), bin => Assert.Equal(0, bin.Magnitude(), 3));

        // Back again, unscaled: n times the start.
        FFT.Process(impulse, n, forward: false);
        Assert.Equal(n, impulse[0].re, 3);
        Assert.All(impulse.Skip(1), bin => Assert.Equal(0, bin.Magnitude(), 3));
    }

    [Fact]
    public void ASineFindsItsBinAndTheReaderReproducesTheLowerBins()
    {
        const int size = 64;
        var fft = new FFT(size);
        // Five whole cycles fit into the 64 samples, so the peak has to fall in bin 5.
        var wave = Enumerable.Range(0, size).Select(i => MathF.Sin(2 * MathF.PI * 5 * i / size)).ToArray();
        fft.AnalyzeInput(wave, 1, size, 0);
        Assert.Equal(5, Array.IndexOf(fft.ispec1, fft.ispec1.Max()));

        var read = new float[size / 2 - 1];
        fft.ReadBuffer(read, read.Length);
        Assert.Equal(fft.ispec1[..(size / 2 - 1)], read);
        Assert.Throws<ArgumentOutOfRangeException>(() => fft.ReadBuffer(new float[1], 1));
    }

    [Fact]
    public void ASmoothedValueHoldsForItsCoolDownAfterCrossingTheThreshold()
    {
        // The first feed covers 10 * 0.05 = 0.5 of the way from 0 to 1 and so lands on the
        // threshold. The cool-down of 0.1 then swallows the next two feeds of 0.05, and the fourth
        // moves the value again.
        var value = new SmoothingValue(responsiveness: 10, coolDownThreshold: 0.5f, coolDownTime: 0.1f);
        value.Feed(1, 0.05f);
        var held = value.Value;
        Assert.Equal(0.5f, held, 4);
        value.Feed(1, 0.05f);
        value.Feed(1, 0.05f);
        Assert.Equal(held, value.Value);
        value.Feed(1, 0.05f);
        Assert.True(value.Value > held);
    }

    private sealed class Singer : AudioAnalyser
    {
        public readonly List<string> heard = [];

        [NotAuthored]
        public float loudest;

        protected override void SingingStarted() => heard.Add("started");

        protected override void SingingStopped() => heard.Add("stopped");

        /// <summary>
        /// Keeps the peak, so the assertion does not hang on the level of the last frame stepped.
        /// </summary>
        protected override void SingingUpdated(float rawInputLevel) => loudest = MathF.Max(loudest, rawInputLevel);
    }

    [Fact]
    public void TheAnalyserHearsItsClipWhileItPlaysAndStopsWhenItEnds()
    {
        const int rate = 44100;
        var tone = Enumerable
            .Range(0, rate / 2)
            .Select(i => (short)(12000 * MathF.Sin(2 * MathF.PI * 1400 * i / rate)))
            .ToArray();
        var singer = new SceneObject("Singer").Add<Singer>();
        (singer.lowFFTBand, singer.highFFTBand) = (1, 8);
        Assert.False(singer.AudioSource.PlayOnEnable);
        singer.AudioSource.Clip = new SoundClip("tone", tone, 1, rate);

        singer.StartSinging(looping: false);
        for (var frame = 0; frame < 10; frame++)
            SceneLoop.Step();
        Assert.True(singer.loudest > 0.2f);
        Assert.True(singer.GetLevelUsingRMS() > 0.5f);
        Assert.Equal(["started"], singer.heard);

        // With the ten frames before, these must outlast the half second of tone (22050 samples at
        // 44100 a second).
        for (var frame = 0; frame < 40; frame++)
            SceneLoop.Step();
        Assert.Equal(["started", "stopped"], singer.heard);
        Assert.False(singer.IsPlaying);
    }
}
