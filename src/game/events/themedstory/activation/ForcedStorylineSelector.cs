using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>
/// For developers: offers the storyline forced from the console instead of the selector's choice, while one is
/// forced and it is one of the event's storylines with a setup; anything else leaves the choice to the selector.
/// </summary>
public sealed class ForcedStorylineSelector(
    IThemedFeatureStorylineSelector selector,
    ILocalStorageString forcedStoryline,
    IReadOnlyList<string> storylineIds,
    IThemedStoryFeatureSetupCollection featureSetups
) : IThemedFeatureStorylineSelector
{
    public string? GetNextStorylineToStart() => ForcedStorylineId() ?? selector.GetNextStorylineToStart();

    private string? ForcedStorylineId()
    {
        if (!forcedStoryline.Exists() || forcedStoryline.Load() is not { Length: > 0 } id)
            return null;
        if (storylineIds.Contains(id) && featureSetups.GetFeatureSetupForStorylineId(id) is not null)
            return id;
        Log.Warning("ThemedStory", () => $"The forced storyline '{id}' has no setup or is not offered; ignored.");
        return null;
    }
}
