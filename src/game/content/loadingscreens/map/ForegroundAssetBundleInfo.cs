using CorvaneModules.TieredPerformance;

namespace CorvaneModules.RurezeLoadingScreens;

/// <summary>When a delivered foreground may show: player levels, chapters and device tiers.</summary>
public sealed class ForegroundAssetBundleInfo : Asset
{
    [Authored]
    public string id = "";

    [Authored]
    public int minHumanLevelToShowAt;

    [Authored]
    public int maxHumanLevelToShowAt;

    [Authored]
    public bool alwaysShowAboveMinLevel;

    [Authored]
    public int minChapterToShowAt;

    [Authored]
    public int maxChapterToShowAt;

    [Authored]
    public bool alwaysShowAboveMinChapter;

    [Authored]
    public List<Tier.TierType>? supportedTiers;

    public bool IsSupportedOnTier(Tier.TierType tier) => supportedTiers?.Contains(tier) ?? false;

    public bool IsValidFor(int humanLevel, int chapter) =>
        humanLevel >= minHumanLevelToShowAt
        && (humanLevel <= maxHumanLevelToShowAt || alwaysShowAboveMinLevel)
        && chapter >= minChapterToShowAt
        && (chapter <= maxChapterToShowAt || alwaysShowAboveMinChapter);
}

/// <summary>The delivered foregrounds, itself delivered in their group.</summary>
public sealed class ForegroundsDatabase : Asset
{
    [Authored]
    public List<ForegroundAssetBundleInfo>? info;

    public List<ForegroundAssetBundleInfo> GetBundlesInfo() => info ?? [];
}

/// <summary>Whether the loading screens keep to the game's own foreground.</summary>
public sealed record LoadingScreensSetupData(bool OnlyUseClientLoadingScreens);
