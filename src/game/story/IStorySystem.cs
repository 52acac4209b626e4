namespace CorvaneModules.RurezeStory;

/// <summary>What the story module offers to the others.</summary>
public interface IStorySystem
{
    IStoryControllerFactory StoryControllerFactory { get; }
    IStoryEvents Events { get; }
    IStorylineProgressionCollection StorylineProgressionCollection { get; }
    ITaskRunEvents TaskRunEvents { get; }
    // >> the other members
}
