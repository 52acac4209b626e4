/*
 * Judges a storyline's start from the saved chapter and the state of the first task in the list it
 * is given, read afresh at each call. The caller has to pass the current chapter's tasks in their
 * order, as the first counts as the opening one.
 */
namespace CorvaneModules.RurezeStory;

/// <summary>Says whether the player is still at the very start of a storyline.</summary>
public interface IStorylineIntroInfo
{
    int FirstPlayableChapter { get; }
    bool AreNoTasksCompleted(List<ITaskInfo> tasks);
    bool IsFirstIntroCompleted(List<ITaskInfo> tasks);
}

/// <inheritdoc/>
public sealed class StorylineIntroInfo(IStorylinePersistance persistance) : IStorylineIntroInfo
{
    public int FirstPlayableChapter => 1;

    private StorylinePersistableState State => persistance.GetPersistableState();

    /// <summary>
    /// Needs the opening intro to be pending; with an empty list or an Inactive opening task, both
    /// this and IsFirstIntroCompleted are false in chapter 1.
    /// </summary>
    public bool AreNoTasksCompleted(List<ITaskInfo> tasks) =>
        State.CurrentChapter <= FirstPlayableChapter && OpeningState(tasks) == TaskState.IntroPending;

    /// <summary>
    /// Any later chapter settles it without a look at the tasks.
    /// </summary>
    public bool IsFirstIntroCompleted(List<ITaskInfo> tasks) =>
        State.CurrentChapter > FirstPlayableChapter || OpeningState(tasks) >= TaskState.Active;

    private TaskState OpeningState(List<ITaskInfo> tasks) =>
        tasks is [var opening, ..] ? State.GetTaskState(opening.ID) : TaskState.Inactive;
}

/// <summary>Makes the intro rules of each storyline.</summary>
public interface IStorylineIntroInfoFactory
{
    IStorylineIntroInfo Create(IStorylinePersistance persistance);
}

/// <inheritdoc/>
public sealed class StorylineIntroInfoFactory : IStorylineIntroInfoFactory
{
    public IStorylineIntroInfo Create(IStorylinePersistance persistance) => new StorylineIntroInfo(persistance);
}
