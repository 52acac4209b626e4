/*
 * Holds a storyline's authored values in private fields and offers them through
 * IThemedStoryFeatureSetup, leaving the offer tiers' chapter ranges to the subclass. Chapters are
 * numbered from 1 while the lists behind them start at 0, so the lookups by chapter subtract 1.
 */
using CorvaneModules.AutomaticAssetBundles;
using CorvaneModules.Localization;

namespace CorvaneModules.ThemedStoryEvent.Data;

/// <summary>
/// A themed storyline as it ships with the game: its texts, its days with their star prices, the main day it waits
/// for, its downloadable bundle and its token. One asset per storyline, in the resources folder of the collection.
/// </summary>
[Authored]
public abstract class ThemedStoryFeatureSetupBase : Asset, IThemedStoryFeatureSetup
{
    public const int DefaultOfferTierCount = 3;

    private string storylineId = "";

    private bool endSilently = default;

    private string featureTitle = "";

    private string featureTitleIndefinite = "";

    private string infoBody1 = "";

    private string infoBody2 = "";

    private List<ThemedStoryChapterInfo> chapterInfos = [];

    private int mainChapterRequiredToStart = default;

    private AssetIdentifier featureAssetBundleId = new();

    private string themedStarSpriteName = "";

    private int offerTierCount = DefaultOfferTierCount;

    private List<string> whitelistedAssetPaths = [];

    private List<int> starsPerChapter = [];

    private int seedAmount = default;

    public string StorylineId => storylineId;

    public string FeatureTitle => featureTitle;

    /// <summary>
    /// Each read builds a new list, so changing the result does not change the setup. The titles
    /// come as written, without a pass through L.Get.
    /// </summary>
    public List<string> ChapterTitles => [.. chapterInfos.Select(info => info.title)];

    public int ChapterCount => chapterInfos.Count;

    public string ThemedStarSpriteName => themedStarSpriteName;

    /// <summary>
    /// ThemedStoryOffersFlow hides the displays from this number on; nothing here ties it to the
    /// length of OfferTiers.
    /// </summary>
    public int OfferTierCount => offerTierCount;

    public bool EndSilently => endSilently;

    public IReadOnlyList<string> WhitelistedAssetPaths => whitelistedAssetPaths;

    public AssetIdentifier FeatureAssetBundleId
    {
        get => featureAssetBundleId;
        set => featureAssetBundleId = value;
    }

    public int SeedAmount => seedAmount;

    /// <summary>
    /// Looked up through L.Get at each read, not stored translated.
    /// </summary>
    public string InfoBody1 => L.Get(infoBody1);

    public string InfoBody2 => L.Get(infoBody2);

    public abstract IReadOnlyList<ThemedStoryOfferTier> OfferTiers { get; }

    /// <summary>
    /// With 3 chapters, 1 gives the first title and 3 the last, while 0 or 4 throws.
    /// </summary>
    public string GetChapterTitleByNumber(int chapterNumber) =>
        chapterNumber >= 1 && chapterNumber <= chapterInfos.Count
            ? chapterInfos[chapterNumber - 1].title
            : throw new ArgumentOutOfRangeException(
                nameof(chapterNumber),
                chapterNumber,
                $"The storyline {storylineId} has {chapterInfos.Count} chapters."
            );

    public string GetLocalizedFeatureTitle() => L.Get(featureTitle);

    public string GetLocalizedFeatureTitleIndefinite() => L.Get(featureTitleIndefinite);

    public int GetMainChapterRequiredToStartFeature() => mainChapterRequiredToStart;

    /// <summary>
    /// Unlike the title lookup, a chapter out of range gives 0 and does not throw: with prices 5
    /// and 8, chapter 2 gives 8 and chapter 3 gives 0. The limit is the length of starsPerChapter,
    /// which can differ from ChapterCount.
    /// </summary>
    public int GetStarsInChapter(int chapter) =>
        chapter >= 1 && chapter <= starsPerChapter.Count ? starsPerChapter[chapter - 1] : 0;

    /// <summary>For the content tools, which add up each day's task prices.</summary>
    public void AssignStarsPerChapter(List<int> stars) => starsPerChapter = [.. stars];
}
