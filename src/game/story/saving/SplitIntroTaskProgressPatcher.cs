namespace CorvaneModules.RurezeStory;

/// <summary>Repairs saved progress after the story's content has changed.</summary>
public interface IStorylineProgressPatcher
{
    /// <summary>True asks for a save.</summary>
    bool PatchStorylineProgress(string storylineId, StorylinePersistableState record);
}

/// <summary>Hands the state of a task that was split into an intro and a paid half to the paid half.</summary>
public sealed class SplitIntroTaskProgressPatcher : IStorylineProgressPatcher
{
    private static readonly SplitTask[] SplitTasks =
    [
        new(1, "a3692d823005f3c42943368205d635eb", "53e8ff7d23ac947eb9eecd4600553235"),
        new(2, "83b550d16d40d7b4aa19982464933960", "827cbae7924004653a1626715ada6123"),
        new(2, "dde2259752f448147ad96b251875b76f", "8b82f4dfa14434ee48d43a07c095f5db"),
        new(5, "69ba7c08ce9bf514bbba9d3b95e80ab5", "d3feb2e79d4424510b20eb6253e20362"),
        new(6, "9f8a483424b688d4ea2eb0fdf28024b9", "61ce474d1934d475a86cf244ad068a3d"),
        new(9, "28631ee0cb82ad5458aa457d66796a07", "d6e984fb8aa944bd7b74602d9a6d01bd"),
    ];

    public bool PatchStorylineProgress(string storylineId, StorylinePersistableState record)
    {
        if (storylineId == StorylineDatabase.Main)
            foreach (var split in SplitTasks.Where(split => split.Chapter == record.CurrentChapter))
                Patch(split, record);
        // The repair is repeatable, so it can wait for the next save of any kind.
        return false;
    }

    private static void Patch(SplitTask split, StorylinePersistableState record)
    {
        var state = record.GetTaskState(split.OriginalTaskId);
        if (state < TaskState.Active || record.GetTaskState(split.NewTaskId) != TaskState.Inactive)
            return;
        record.SetTaskState(split.OriginalTaskId, TaskState.Completed);
        record.SetTaskState(split.NewTaskId, state);
        if (state != TaskState.Completed)
            return;
        if (record.LastCompletedTaskId == split.OriginalTaskId)
            record.LastCompletedTaskId = split.NewTaskId;
        if (record.ClaimableTaskId == split.OriginalTaskId)
            record.ClaimableTaskId = split.NewTaskId;
    }

    private sealed record SplitTask(int Chapter, string OriginalTaskId, string NewTaskId);
}
