namespace CorvaneModules.RurezeStory;

/// <summary>One task of the story, without its script.</summary>
public interface ITaskInfo
{
    string Title { get; }
    int Chapter { get; }
    // >> the other members
}
