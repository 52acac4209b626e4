namespace CorvaneModules.RurezeStory;

/// <summary>The progression of every storyline, the main one first.</summary>
public interface IStorylineProgressionCollection
{
    List<IStorylineProgression> GetAllStorylines();

    List<IStorylineProgression> GetStorylines(IEnumerable<string> storylineIds);

    /// <summary>The active storyline, among those listed or else all, with the latest completed task.</summary>
    IStorylineProgression? GetLastPlayedStorylineProgression(IEnumerable<string>? storylineIdsToInclude = null);
}
