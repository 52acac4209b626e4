using CorvaneModules.TieredPerformance;

namespace CorvaneModules.RurezeLoadingScreens;

/// <summary>When a delivered foreground may show: player levels, chapters and device tiers.</summary>
[Authored]
public sealed class ForegroundAssetBundleInfo : Asset
{
    public string id = "";

    public int minHumanLevelToShowAt;

    public int maxHumanLevelToShowAt;

    public bool alwaysShowAboveMinLevel;

    public int minChapterToShowAt;

    public int maxChapterToShowAt;

    public bool alwaysShowAboveMinChapter;

    public List<Tier.TierType>? supportedTiers;

    public bool IsSupportedOnTier(Tier.TierType tier) => supportedTiers?.Contains(tier) ?? false;

    public bool IsValidFor(int humanLevel, int chapter) =>
        humanLevel >= minHumanLevelToShowAt
        && (humanLevel <= maxHumanLevelToShowAt || alwaysShowAboveMinLevel)
        && chapter >= minChapterToShowAt
        && (chapter <= maxChapterToShowAt || alwaysShowAboveMinChapter);
}

/// <summary>The delivered foregrounds, itself delivered in their group.</summary>
[Authored]
public sealed class ForegroundsDatabase : Asset
{
    public List<ForegroundAssetBundleInfo>? info;

    public List<ForegroundAssetBundleInfo> GetBundlesInfo() => info ?? [];
}

/// <summary>Whether the loading screens keep to the game's own foreground.</summary>
public sealed record LoadingScreensSetupData(bool OnlyUseClientLoadingScreens);
