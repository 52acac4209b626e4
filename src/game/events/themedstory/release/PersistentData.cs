namespace Moravel.ThemedStoryRelease.Persistence;

/// <summary>For each themed storyline, the highest chapter whose arrival was announced.</summary>
public sealed class PersistentData
{
    /// <summary>Kept for the records of earlier versions; nothing writes it now.</summary>
    [JsonSerializable("maxAvailableChapter")]
    public Dictionary<string, int>? MaxAvailableChapter { get; set; } = [];

    [JsonSerializable("didShowNewChapterViewForChapter")]
    public Dictionary<string, int>? HighestChapterViewWasShown { get; set; } = [];
}
