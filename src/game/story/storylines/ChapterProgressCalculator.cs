namespace CorvaneModules.RurezeStory;

/// <summary>How far the current chapter has come, from 0 to 1, now and one task ago.</summary>
public interface IChapterProgressCalculator
{
    float GetChapterProgressionNormalized(IStorylineProgression progression);
    float GetPreviousChapterProgressionNormalized(IStorylineProgression progression);
}

/// <inheritdoc/>
public sealed class ChapterProgressCalculator : IChapterProgressCalculator
{
    public float GetChapterProgressionNormalized(IStorylineProgression progression) =>
        Progress(progression, tasksAgo: 0);

    public float GetPreviousChapterProgressionNormalized(IStorylineProgression progression) =>
        Progress(progression, tasksAgo: 1);

    private static float Progress(IStorylineProgression progression, int tasksAgo)
    {
        var done = progression.GetCountOfTasksWithState(TaskState.Completed, TaskType.Default) - tasksAgo;
        // The closing task starts the next chapter at once, so the bar is full before it.
        var steps = Math.Max(1, progression.GetCountOfTasksOfType(TaskType.Default) - 1);
        return Maths.Clamp01((float)done / steps);
    }
}
