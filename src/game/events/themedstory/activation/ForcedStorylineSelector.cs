using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>
/// For developers: offers the storyline forced from the console instead of the selector's choice, while one is
/// forced, not yet complete, and one of the event's storylines with a setup; anything else leaves the choice to the selector.
/// </summary>
public sealed class ForcedStorylineSelector(
    IThemedFeatureStorylineSelector selector,
    ILocalStorageString forcedStoryline,
    IReadOnlyList<string> storylineIds,
    IThemedStoryFeatureSetupCollection featureSetups,
    IThemedStorylineCompletionModel completion
) : IThemedFeatureStorylineSelector
{
    public string? GetNextStorylineToStart() => ForcedStorylineId() ?? selector.GetNextStorylineToStart();

    private string? ForcedStorylineId()
    {
        if (!forcedStoryline.Exists() || forcedStoryline.Load() is not { Length: > 0 } id)
            return null;
        // Once done, it is never offered again, as with the selector's own choice: offered, it would be left for
        // itself at every return to the garden and tell that it is open at every start, with a button that cannot
        // start it again.
        if (completion.IsThemedStorylineComplete(id))
            return null;
        if (storylineIds.Contains(id) && featureSetups.GetFeatureSetupForStorylineId(id) is not null)
            return id;
        Log.Warning("ThemedStory", () => $"The forced storyline '{id}' has no setup or is not offered; ignored.");
        return null;
    }
}
