using CorvaneModules.BriskUi;

namespace CorvaneModules.RurezeStory;

/// <summary>Hands a list entry's task to the game's extension.</summary>
public sealed class BrowseTaskButtonDisplay : ExtensibleVisual<IBrowseTaskButtonDisplayExtension>
{
    public void Initialize(ITaskInfo task) => Extension?.Initialize(task);
}
