/*
 * Checks that progress is rounded to a whole percent, 0.456 giving 46%, and capped, 1.3 giving
 * 100%.
 */
using Moravel.GameUI;

namespace Orvelind.Game.Tests.LevelPlay;

public sealed class TasksButtonVisualsTests
{
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.456f, "46%")]
    [InlineData(1f, "100%")]
    [InlineData(1.3f, "100%")]
    public void TheBarReadsAWholePercentAndNeverOverflows(float progress, string shown) =>
        Assert.Equal(shown, TasksButtonVisuals.ProgressText(progress));
}
