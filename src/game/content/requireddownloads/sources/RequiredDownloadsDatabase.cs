using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeRequiredDownloads;

/// <summary>For each chapter, the streamed assets and the map areas that it cannot be played without.</summary>
[Authored]
public sealed class RequiredDownloadsDatabase : Asset
{
    public List<ChapterAssetsInfo> assetsRequiredByChapters = [];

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
[Authored]
public sealed class ChapterKey
{
    public string storylineId = "";

    public int chapter;
}

/// <summary>The streamed assets of one chapter.</summary>
[Authored]
public sealed class ChapterAssetsInfo
{
    public ChapterKey storylineChapter = new();

    public List<ChapterAssetInfo> assets = [];
}

/// <summary>One streamed asset: a label for people, and the guid that counts.</summary>
[Authored]
public sealed class ChapterAssetInfo
{
    public string assetName = "";

    public string assetGuid = "";
}

/// <summary>The map areas of one chapter.</summary>
[Authored]
public sealed class ChapterAreasInfo
{
    public ChapterKey storylineChapter = new();

    public List<string> areaNames = [];
}
