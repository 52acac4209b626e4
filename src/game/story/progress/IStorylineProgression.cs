namespace CorvaneModules.RurezeStory;

/// <summary>How far the player has come in one storyline.</summary>
public interface IStorylineProgression
{
    int CurrentChapter { get; }

    ITaskInfo? GetLastCompletedTask();
    // >> the other members
}

/// <summary>The progress in every storyline.</summary>
public interface IStorylineProgressionCollection
{
    List<IStorylineProgression> GetStorylines(IEnumerable<string> storylineIds);

    /// <summary>The active storyline, among those listed or else all, with the latest completed task.</summary>
    IStorylineProgression? GetLastPlayedStorylineProgression(IEnumerable<string>? storylineIdsToInclude = null);
    // >> the other members
}
