using CorvaneModules.UserSettings;

namespace CorvaneModules.RurezeStory;

/// <summary>The saved progress of one storyline.</summary>
public class StorylinePersistableState
{
    /// <summary>0 until the storyline has been started.</summary>
    [JsonSerializable("ch")]
    public int CurrentChapter { get; set; }

    [JsonSerializable("ta")]
    public Dictionary<string, int> TaskStates { get; set; } = [];

    [JsonSerializable("lct")]
    public string ClaimableTaskId { get; set; } = "";

    [JsonSerializable("lctid")]
    public string LastCompletedTaskId { get; set; } = "";

    [JsonSerializable("lcr")]
    public float LastClaimedReward { get; set; }

    [JsonSerializable("lctt")]
    public DateTime LastCompletedTaskTime { get; set; }

    public TaskState GetTaskState(string id) => (TaskState)TaskStates.GetValueOrDefault(id);

    public void SetTaskState(string id, TaskState state) => TaskStates[id] = (int)state;

    public void ClearTaskStates() => TaskStates.Clear();

    public void ResetClaiming() => ClaimableTaskId = "";

    public void SetLastClaimedReward(float value) => LastClaimedReward = value;

    /// <summary>Keeps the later chapter, and within one chapter the furthest state of each task.</summary>
    public void Merge(StorylinePersistableState other)
    {
        if (other.CurrentChapter < CurrentChapter)
            return;
        if (other.CurrentChapter > CurrentChapter)
        {
            (CurrentChapter, LastCompletedTaskTime) = (other.CurrentChapter, other.LastCompletedTaskTime);
            ClearTaskStates();
        }
        foreach (var (id, state) in other.TaskStates)
            TaskStates[id] = Math.Max(state, TaskStates.GetValueOrDefault(id));
        if (other.LastCompletedTaskTime > LastCompletedTaskTime)
            LastCompletedTaskTime = other.LastCompletedTaskTime;
    }
}

/// <summary>The saved progress of the main storyline.</summary>
[SettingsProvider("st", false), JsonOmitValidatingPolymorphism]
public sealed class MainStorylinePersistableState
    : StorylinePersistableState,
        IPersistableState<MainStorylinePersistableState>
{
    public void MergeFromOther(MainStorylinePersistableState newest, MainStorylinePersistableState? last) =>
        Merge(newest);
}

/// <summary>The saved progress of all other storylines.</summary>
[SettingsProvider("thst", false)]
public sealed class ExtraStorylinesPersistableState : IPersistableState<ExtraStorylinesPersistableState>
{
    [JsonSerializable("ss")]
    public Dictionary<string, StorylinePersistableState> StorylineStates { get; set; } = [];

    public StorylinePersistableState GetStateForStoryline(string id) =>
        StorylineStates.TryGetValue(id, out var state) ? state : StorylineStates[id] = new();

    public void MergeFromOther(ExtraStorylinesPersistableState newest, ExtraStorylinesPersistableState? last)
    {
        foreach (var (id, state) in newest.StorylineStates)
            if (!StorylineStates.TryAdd(id, state))
                StorylineStates[id].Merge(state);
    }
}
