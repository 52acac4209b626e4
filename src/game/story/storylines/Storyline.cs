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
[Authored]
public sealed class StorylineData
{
    public string storylineId = "";

    public string pathToChapters = "";

    public string pathToTextGoogleSheet = "";

    public List<AssetIdentifier> chapterAssetBundleIDs = [];
}

/// <summary>The storylines that play on one map.</summary>
[Authored]
public sealed class StorylinesInZone
{
    public string ZoneId = "";

    public List<string> StorylineIds = [];
}
