/*
 * Checks the rolling statistics of PerformanceCounter: its average, the level of a value and the
 * scale, with thresholds and without.
 */
using CorvaneModules.LiveProfiling;

namespace Orvelind.Game.Tests;

public sealed class PerformanceCounterTests
{
    [Fact]
    public void TheAverageLeavesOutTheSlotsNotYetFilledAndTheOldestValueLeavesFirst()
    {
        var counter = new PerformanceCounter("Frame Time", 1 / 30f, 1 / 15f, "0.000");
        Assert.False(counter.HasSamples);
        counter.AddSample(0.01f);
        counter.AddSample(0.03f);
        // The sum 0.04 is divided by the two samples added, not by NUM_SAMPLES, which would pull
        // the average down.
        Assert.Equal(0.02f, counter.Average, 5);
        Assert.Equal("0.020", counter.FormattedAverage());

        // Filling all the slots pushes out both early samples; if either stayed, the average would
        // be below 0.5.
        for (var i = 0; i < PerformanceCounter.NUM_SAMPLES; i++)
            counter.AddSample(0.5f);
        Assert.Equal(0.5f, counter.Average, 5);
        Assert.Equal(0.5f, counter.Samples[0]);
        // The scale follows the thresholds, not the largest value seen.
        Assert.Equal(0.1f, counter.Scale, 5);
    }

    /// <summary>
    /// A threshold belongs to the level it opens: 1/30 itself is already Medium and 1/15 already
    /// High.
    /// </summary>
    [Theory]
    [InlineData(0.02f, PerformanceCounter.Level.Low)]
    [InlineData(1 / 30f, PerformanceCounter.Level.Medium)]
    [InlineData(0.05f, PerformanceCounter.Level.Medium)]
    [InlineData(1 / 15f, PerformanceCounter.Level.High)]
    public void ABarIsColouredByTheThresholdItReaches(float value, PerformanceCounter.Level level) =>
        Assert.Equal(level, new PerformanceCounter("Frame Time", 1 / 30f, 1 / 15f, "0.000").LevelOf(value));

    [Fact]
    public void ACounterWithoutThresholdsIsPlainAndScaledToItsLargestValue()
    {
        var counter = new PerformanceCounter("Heap Memory (MB)", 0, 0, "#.#");
        counter.AddSample(40);
        counter.AddSample(90);
        counter.AddSample(60);
        // With both thresholds at 0 even 1000 stays Plain, where a bare comparison would call it
        // High.
        Assert.Equal(PerformanceCounter.Level.Plain, counter.LevelOf(1000));
        Assert.Equal(90, counter.Scale);
        // 190 divided by 3 samples is 63.33, cut to one decimal by the format.
        Assert.Equal("63.3", counter.FormattedAverage());
    }
}
