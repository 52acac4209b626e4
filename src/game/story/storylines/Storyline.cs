using CorvaneModules.AutomaticAssetBundles;

namespace CorvaneModules.RurezeStory;

/// <summary>A storyline and the bundles of its chapters.</summary>
public interface IStoryline
{
    string Identifier { get; }
    string AssetPathToChapters { get; }
    int ChapterCount { get; }
    List<AssetIdentifier> ChapterAssetBundleIDs { get; }
}

/// <inheritdoc/>
public sealed class Storyline(StorylineData data) : IStoryline
{
    public string Identifier => data.storylineId;
    public string AssetPathToChapters => data.pathToChapters;
    public int ChapterCount => data.chapterAssetBundleIDs.Count;
    public List<AssetIdentifier> ChapterAssetBundleIDs => data.chapterAssetBundleIDs;
}

/// <summary>A storyline as the database stores it.</summary>
public sealed class StorylineData
{
    [Authored]
    public string storylineId = "";

    [Authored]
    public string pathToChapters = "";

    [Authored]
    public string pathToTextGoogleSheet = "";

    [Authored]
    public List<AssetIdentifier> chapterAssetBundleIDs = [];
}

/// <summary>The storylines that play on one map.</summary>
public sealed class StorylinesInZone
{
    [Authored]
    public string ZoneId = "";

    [Authored]
    public List<string> StorylineIds = [];
}
