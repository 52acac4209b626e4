/*
 * Checks a chapter's normalized progress, now and one task earlier, from a storyline whose task
 * counts are faked.
 */
using CorvaneModules.RurezeStory;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Story;

public sealed class ChapterProgressTests
{
    [Theory]
    // default tasks, completed ones, now, one task ago
    [InlineData(1, 0, 0f, 0f)]
    [InlineData(1, 1, 1f, 0f)]
    [InlineData(4, 0, 0f, 0f)]
    [InlineData(4, 2, 2 / 3f, 1 / 3f)]
    [InlineData(4, 3, 1f, 2 / 3f)]
    public void ProgressCountsTheTasksBeforeTheClosingOneAndIsNeverNaN(int tasks, int done, float now, float before)
    {
        // Four tasks leave three before the closing one, so two done give 2/3 now and 1/3 before.
        // A single task leaves a divisor of zero, yet must give 0 or 1.
        var storyline = Fake<IStorylineProgression>.Of(
            new() { ["GetCountOfTasksOfType"] = _ => tasks, ["GetCountOfTasksWithState"] = _ => done }
        );
        var calculator = new ChapterProgressCalculator();
        Assert.Equal(now, calculator.GetChapterProgressionNormalized(storyline), 0.0001f);
        Assert.Equal(before, calculator.GetPreviousChapterProgressionNormalized(storyline), 0.0001f);
    }
}
