using CorvaneModules.BriskUi;

namespace CorvaneModules.RurezeStory;

/// <summary>The look of the map's tasks button.</summary>
public interface IBrowseTasksButtonExtension
{
    void Initialize(bool highlightState);
    void UpdateHighlight(bool highlightState);
}

/// <summary>The map's tasks button, whose look the game's extension decides.</summary>
public sealed class BrowseTasksButton : ExtensibleVisual<IBrowseTasksButtonExtension>
{
    public void Initialize(bool shouldGiveAttention) => Extension?.Initialize(shouldGiveAttention);

    public void UpdateHighlight(bool highlightState) => Extension?.UpdateHighlight(highlightState);
}

/// <summary>What a list entry shows of its task beyond title, icon and price.</summary>
public interface IBrowseTaskButtonDisplayExtension
{
    void Initialize(ITaskInfo task);
}
