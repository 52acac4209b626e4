/*
 * Checks the way from score text to sound: ScoreReader.Read turns the text into notes or throws a
 * ScoreException, and Synthesiser.Render turns the notes into samples. Tuning and mistakes are
 * tested on the reader alone. Level and looping go through the Render helper, which does both
 * steps.
 */
using Orvelind.Engine.Audio;
using Orvelind.Tools.Sound;

namespace Orvelind.Tools.Tests;

public sealed class SynthesiserTests
{
    public static TheoryData<string> Instruments => [.. Instrument.All.Keys];

    [Theory]
    [MemberData(nameof(Instruments))]
    public void EveryInstrumentGoesFromSilenceToItsLevelAndBack(string instrument)
    {
        var samples = Render($"level 0.9\nroom 0.3\n{instrument} volume=4 step=0.1: C3+G3+E4 C7>C2").Samples.ToArray();

        // The peak must meet the score's level, 0.9 * 32767 = 29490, within one step, though three
        // notes sound together.
        Assert.Equal(0.9 * short.MaxValue, samples.Max(sample => Math.Abs(sample)), tolerance: 1);
        Assert.Equal((0, 0), (samples[0], samples[^1]));
    }

    /// <summary>
    /// Bb5 is 932.33 Hz, and twelve semitones down halve it to 466.16.
    /// </summary>
    [Theory]
    [InlineData("pad: A4", 440)]
    [InlineData("pad: F#3 # a comment", 185)]
    [InlineData("pad transpose=-12: Bb5", 466.16)]
    public void NotesAreInTune(string text, double hertz) =>
        Assert.Equal(hertz, Assert.Single(ScoreReader.Read(text).Notes).Tone.Hertz, tolerance: 0.01);

    [Fact]
    public void ALoopSoundsAsTheLaterRoundsOfTheSameMusicPlayedOn()
    {
        const string Music = "tempo 120\nroom 0.4\nbar = C4 - . G4\npad step=1: ";
        var loop = Render($"loop 4\n{Music}bar").Samples.ToArray();
        var played = Render($"{Music}bar*4").Samples.ToArray();

        // Four beats at 120 a minute last two seconds, so nothing may ring on past the loop's end.
        Assert.Equal(2 * Mixer.SampleRate, loop.Length);
        // Skipping three rounds leaves the fourth, which already carries what rings on from those
        // before it. Zip stops at the shorter clip, so a tail after the fourth is not compared.
        Assert.InRange(loop.Zip(played.Skip(3 * loop.Length), (a, b) => Math.Abs(a - b)).Max(), 0, 600);
    }

    /// <summary>
    /// A mistake in a named tune belongs to the line that defines it, not the one that plays it,
    /// and empty lines count.
    /// </summary>
    [Theory]
    [InlineData("room 0.2\nmarimbo: C4", 2, "no instrument 'marimbo'")]
    [InlineData("tune = C4 H4\nbell: tune", 1, "'H4'")]
    [InlineData("bell: C4 D4 | E4 F4 G4", 1, "Bar 2 has 3 steps")]
    [InlineData("loop 4\n\nbell: C4 D4 E4", 3, "does not fill a loop")]
    [InlineData("level 1.5", 1, "'1.5' is not a number")]
    [InlineData("bell speed=2: C4", 1, "no option 'speed=2'")]
    public void AMistakeIsGivenWithItsLine(string text, int line, string message)
    {
        var mistake = Assert.Throws<ScoreException>(() => ScoreReader.Read(text));

        Assert.Equal(line, mistake.Line);
        Assert.Contains(message, mistake.Message);
    }

    private static SoundClip Render(string text) => Synthesiser.Render("Test", ScoreReader.Read(text));
}
