namespace CorvaneModules.RurezeStory;

/// <summary>The progression of every storyline, the main one first.</summary>
public interface IStorylineProgressionCollection
{
    event Action StorylinesInitialized;

    IStorylineProgression GetStorylineForTask(MapTask task);
    IStorylineProgression GetMainStorylineProgression();
    List<IStorylineProgression> GetStorylines(IEnumerable<string> storylineIds);
    List<IStorylineProgression> GetActiveStorylines(IEnumerable<string>? storylineIdsToInclude = null);
    List<IStorylineProgression> GetAllStorylines();

    /// <summary>The active storyline, among those listed or else all, with the latest completed task.</summary>
    IStorylineProgression? GetLastPlayedStorylineProgression(IEnumerable<string>? storylineIdsToInclude = null);

    IStorylineProgression GetStorylineByIdentifier(string id);
    void InitializeStorylines();
}
