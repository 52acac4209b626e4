namespace CorvaneModules.RurezeStory;

/// <summary>What happens in the story.</summary>
public interface IStoryEvents
{
    event Action<ITaskCompletedByStarsInfo> TaskCompletedByStars;
    event Action NewTasksUnlocked;
    event Action<ITaskInfo> TaskEnded;

    /// <summary>Raised with the storyline's id and the chapter just finished.</summary>
    event Action<string, int> ChapterCompleted;
    // >> the other events
}

/// <summary>A task that the player has bought.</summary>
public interface ITaskCompletedByStarsInfo
{
    ITaskInfo Task { get; }
    // >> the star consumption
}
