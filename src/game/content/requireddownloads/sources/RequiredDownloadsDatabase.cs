using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeRequiredDownloads;

/// <summary>For each chapter, the streamed assets and the map areas that it cannot be played without.</summary>
public sealed class RequiredDownloadsDatabase : Asset
{
    [Authored]
    public List<ChapterAssetsInfo> assetsRequiredByChapters = [];

    [Authored]
    public List<ChapterAreasInfo> areasRequiredByChapters = [];

    /// <summary>Only the first entry of a chapter counts.</summary>
    public IEnumerable<string> AssetGuidsOf(StorylineChapter chapter) =>
        assetsRequiredByChapters.Find(info => Matches(info.storylineChapter, chapter))?.assets.Select(a => a.assetGuid)
        ?? [];

    public IEnumerable<string> AreaNamesOf(StorylineChapter chapter) =>
        areasRequiredByChapters.Find(info => Matches(info.storylineChapter, chapter))?.areaNames ?? [];

    private static bool Matches(ChapterKey key, StorylineChapter chapter) =>
        key.storylineId == chapter.StorylineId && key.chapter == chapter.Chapter;
}

/// <summary>A chapter as the database writes it.</summary>
public sealed class ChapterKey
{
    [Authored]
    public string storylineId = "";

    [Authored]
    public int chapter;
}

/// <summary>The streamed assets of one chapter.</summary>
public sealed class ChapterAssetsInfo
{
    [Authored]
    public ChapterKey storylineChapter = new();

    [Authored]
    public List<ChapterAssetInfo> assets = [];
}

/// <summary>One streamed asset: a label for people, and the guid that counts.</summary>
public sealed class ChapterAssetInfo
{
    [Authored]
    public string assetName = "";

    [Authored]
    public string assetGuid = "";
}

/// <summary>The map areas of one chapter.</summary>
public sealed class ChapterAreasInfo
{
    [Authored]
    public ChapterKey storylineChapter = new();

    [Authored]
    public List<string> areaNames = [];
}
