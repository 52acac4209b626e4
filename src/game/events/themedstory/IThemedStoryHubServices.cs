namespace CorvaneModules.ThemedStoryEvent;

/// <summary>Whether a themed storyline's location can be visited now.</summary>
public enum ThemedStoryAvailabilityState
{
    Unavailable,
    RequiresStoryProgress,
    RequiresAssetDownload,
    Available,
}

/// <summary>What the location hub shows of one themed story event.</summary>
public interface IThemedStoryFeatureSetup
{
    string GetLocalizedFeatureTitle();

    /// <summary>The title as it reads in a list, such as "a spooky garden".</summary>
    string GetLocalizedFeatureTitleIndefinite();

    int GetMainChapterRequiredToStartFeature();

    /// <summary>The tiers in which the storyline's offers are sold, in order.</summary>
    IReadOnlyList<ThemedStoryOfferTier> OfferTiers { get; }
}

/// <summary>The setups of every themed story event, by storyline.</summary>
public interface IThemedStoryFeatureSetupCollection
{
    IThemedStoryFeatureSetup? GetFeatureSetupForStorylineId(string storylineId);
}

public interface IThemedStorylineCompletionModel
{
    bool IsThemedStorylineComplete(string storylineId);
}

public interface IThemedStoryAvailability
{
    ThemedStoryAvailabilityState GetAvailabilityState(IThemedStoryFeatureSetup? featureSetup);
}

/// <summary>Takes the player to a themed storyline's map.</summary>
public interface IStoryLocationSwitch
{
    /// <summary>False when the storyline's location cannot be entered now.</summary>
    bool TryTransitionToMap(string storylineId, string source);
}

/// <summary>Announces a themed story event before it opens.</summary>
public interface IThemedStoryTeaser
{
    string? GetStorylineToTease();
    int GetDaysToTeaseBeforeUnlock();
}

/// <summary>Makes the flow in which the player switches the garden between its seasonal and everyday looks.</summary>
public interface IHalloweenPropSwitchFlowFactory
{
    CorvaneModules.PuzzleGames.GameCore.IFlow Build();
}
