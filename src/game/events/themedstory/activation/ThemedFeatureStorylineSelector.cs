using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;

/// <summary>
/// Offers the first storyline of a fixed list that is not complete, whose intro has not been played and whose main
/// chapter limit the player has not passed. An instance that names its storyline offers that one alone, so that each
/// festival opens in its own slot and the teaser before it tells of the one that opens.
/// </summary>
public sealed class ThemedFeatureStorylineSelector(
    IStorylineProgressionCollection storylines,
    IReadOnlyList<string> storylineIds,
    string customStorylinePreference,
    Func<string?>? instanceStorylineId = null
) : IThemedFeatureStorylineSelector
{
    /// <summary>The preference that the developer console's forced storyline is kept in.</summary>
    public const string CustomStorylinePreferenceKey = "ThemedStoryClient/CustomStorylinePreference";

    private IThemedStoryFeatureSetupCollection? featureSetups;
    private IThemedStorylineCompletionModel? completionModel;

    public IReadOnlyList<string> StorylineIDs => storylineIds;

    public string CustomStorylinePreference => customStorylinePreference;

    /// <summary>Given once the themed story module exists; the selector must not be asked before.</summary>
    public void AssignThemeStoryDependencies(
        IThemedStoryFeatureSetupCollection featureSetupCollection,
        IThemedStorylineCompletionModel storylineCompletionModel
    ) => (featureSetups, completionModel) = (featureSetupCollection, storylineCompletionModel);

    public string? GetNextStorylineToStart()
    {
        if (featureSetups == null || completionModel == null)
            throw new InvalidOperationException("The storyline selector was asked before it was given its setups.");
        // Another storyline of the list would open off its season in this one's slot.
        if (instanceStorylineId?.Invoke() is { Length: > 0 } named)
            return storylineIds.Contains(named) && CanStart(named) ? named : null;
        foreach (var id in storylineIds)
            if (CanStart(id))
                return id;
        return null;
    }

    /// <remarks>A storyline without a setup of the game's kind, or without a storyline database, is never offered.</remarks>
    private bool CanStart(string storylineId)
    {
        if (completionModel!.IsThemedStorylineComplete(storylineId))
            return false;
        if (featureSetups!.GetFeatureSetupForStorylineId(storylineId) is not ThemedStoryFeatureSetup setup)
            return false;
        var main = storylines.GetMainStorylineProgression();
        if (setup.HasMaximumMainStoryChapter && main.CurrentChapter > setup.MaximumMainStoryChapter)
            return false;
        var progression = storylines.GetAllStorylines().Find(s => s.StorylineId == storylineId);
        return progression is { FirstIntroCompleted: false };
    }
}
