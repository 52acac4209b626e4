using CorvaneModules.RurezeStory;

namespace Moravel.Story;

/// <summary>When the new-task bubble shows, and when it stays until tapped.</summary>
public interface INewTaskButtonRules
{
    bool ShouldNewTaskButtonBeShownForTask(ITaskInfo task);
    bool ShouldNextNewTaskRemainUntilClicked();
    bool ShouldCurrentTaskBeShownAndRemainUntilClicked();
}

/// <summary>
/// Only the main storyline has a bubble. Before the first intro has played, and after it until the first task is
/// bought, the bubble waits to be tapped, so that a new player finds the hub.
/// </summary>
public sealed class NewTaskButtonRules(IStorylineProgression mainStorylineProgression) : INewTaskButtonRules
{
    public const string FirstIntroTaskId = "a3692d823005f3c42943368205d635eb";
    public const string FirstDefaultTaskId = "53e8ff7d23ac947eb9eecd4600553235";

    public bool ShouldNewTaskButtonBeShownForTask(ITaskInfo task) => task.StorylineId == StorylineDatabase.Main;

    public bool ShouldNextNewTaskRemainUntilClicked() =>
        mainStorylineProgression.CurrentChapter == 1 && !mainStorylineProgression.IsTaskCompleted(FirstIntroTaskId);

    public bool ShouldCurrentTaskBeShownAndRemainUntilClicked() =>
        mainStorylineProgression.CurrentChapter == 1
        && mainStorylineProgression.IsTaskCompleted(FirstIntroTaskId)
        && !mainStorylineProgression.IsTaskCompleted(FirstDefaultTaskId);
}
