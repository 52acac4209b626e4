using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeContentManifest;

/// <summary>Lets every storyline find the tasks that a new manifest has brought.</summary>
public sealed class RefreshActiveTasks(IStorylineProgressionCollection storylines)
{
    public IEnumerator Refresh()
    {
        foreach (var storyline in storylines.GetAllStorylines())
            storyline.CheckAndApplyChanges();
        yield break;
    }
}
