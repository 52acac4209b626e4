namespace CorvaneModules.ThemedStoryEvent;

/// <summary>Whether a themed storyline's location can be visited now.</summary>
public enum ThemedStoryAvailabilityState
{
    Unavailable,
    RequiresStoryProgress,
    RequiresAssetDownload,
    Available,
}

/// <summary>What a themed storyline is, as its setup asset ships it.</summary>
public interface IThemedStoryFeatureSetup
{
    string StorylineId { get; }

    /// <summary>A new list of the chapters' title keys, in chapter order.</summary>
    List<string> ChapterTitles { get; }

    int ChapterCount { get; }

    string ThemedStarSpriteName { get; }

    int OfferTierCount { get; }

    bool EndSilently { get; }

    IReadOnlyList<string> WhitelistedAssetPaths { get; }

    CorvaneModules.AutomaticAssetBundles.AssetIdentifier FeatureAssetBundleId { get; set; }

    /// <summary>The title key of a chapter counted from 1; any other number is an argument error.</summary>
    string GetChapterTitleByNumber(int chapterNumber);

    string GetLocalizedFeatureTitle();

    /// <summary>The title as it reads in a list, such as "a spooky garden".</summary>
    string GetLocalizedFeatureTitleIndefinite();

    int GetMainChapterRequiredToStartFeature();

    /// <summary>The star price of a chapter; 0 outside the storyline's chapters.</summary>
    int GetStarsInChapter(int chapter);

    int SeedAmount { get; }

    string InfoBody1 { get; }

    string InfoBody2 { get; }

    /// <summary>The tiers in which the storyline's offers are sold, in order.</summary>
    IReadOnlyList<ThemedStoryOfferTier> OfferTiers { get; }
}

/// <summary>The setups of every themed story event, by storyline.</summary>
public interface IThemedStoryFeatureSetupCollection
{
    IThemedStoryFeatureSetup? GetFeatureSetupForStorylineId(string featureSetupId);

    /// <summary>A new list of every setup, in load order.</summary>
    List<IThemedStoryFeatureSetup> GetAllFeatureSetups();
}

public interface IThemedStorylineCompletionModel
{
    bool IsThemedStorylineComplete(string storylineId);

    /// <summary>Records the storyline once; it is never taken back.</summary>
    void SetThemedStorylineComplete(string storylineId);
}

public interface IThemedStoryAvailability
{
    ThemedStoryAvailabilityState GetAvailabilityState(IThemedStoryFeatureSetup? featureSetup);

    /// <summary>A finished storyline's zone stays open for good, also after its event has ended.</summary>
    bool IsMapPermanentlyUnlocked(IThemedStoryFeatureSetup featureSetup);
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
