namespace CorvaneModules.RurezeStory;

/// <summary>How far the player has come in one storyline.</summary>
public interface IStorylineProgression
{
    int CurrentChapter { get; }

    ITaskInfo? GetLastCompletedTask();

    IReadOnlyList<object> GetActiveTasks();

    /// <summary>Applies the rules anew to the content in use; true when anything changed.</summary>
    bool CheckAndApplyChanges();
}
