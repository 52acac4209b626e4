namespace CorvaneModules.RurezeStory;

/// <summary>The progression of every storyline, the main one first.</summary>
public interface IStorylineProgressionCollection
{
    List<IStorylineProgression> GetAllStorylines();
}
