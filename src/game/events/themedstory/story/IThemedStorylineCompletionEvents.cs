namespace CorvaneModules.ThemedStoryEvent.Story;

/// <summary>Raised when a task end finishes the active themed storyline.</summary>
public interface IThemedStorylineCompletionEvents
{
    event Action<string> StorylineCompleted;
}
