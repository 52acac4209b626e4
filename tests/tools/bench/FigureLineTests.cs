/*
 * Pins the line that carries a benchmark's figure, which is its name, one space and a finite
 * number with nothing around them, so that output merely resembling it yields null.
 */
using Orvelind.Tools.Bench;

namespace Orvelind.Tools.Tests.Bench;

public sealed class FigureLineTests
{
    [Theory]
    [InlineData("worst_frame_ms 12.99", "12.99")]
    [InlineData("worst_frame_ms NaN", null)] // nothing measured, which is no figure to pass a budget
    [InlineData("worst_frame_ms Infinity", null)]
    [InlineData("worst_frame_ms 2492", "2492")]
    [InlineData("worst_frame_ms_events 11.3", null)] // another figure whose name begins with this one's
    [InlineData("worst_frame_ms: the slowest of 4410 frames:", null)]
    [InlineData("worst_frame_ms ", null)]
    [InlineData("worst_frame_ms 12.99 ms", null)]
    [InlineData("Level 6: GoalComplete with 7 moves left.", null)]
    [InlineData("  worst_frame_ms 12.99", null)]
    public void OnlyTheFiguresOwnLineGoesToStandardOutput(string line, string? value) =>
        Assert.Equal(value, FigureLine.Value("worst_frame_ms", line));

    [Fact]
    public void AFigureIsWrittenAsItsLineIsRead()
    {
        // Value returns the text after the name, not a parsed number, so Format's rounding shows
        // in both halves: 91.2345 is written, and read back, as 91.23.
        var line = FigureLine.Format("level_open_ms", 91.2345);
        Assert.Equal(("level_open_ms 91.23", "91.23"), (line, FigureLine.Value("level_open_ms", line)));
    }
}
