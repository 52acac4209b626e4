using CorvaneModules.UserSettings;

namespace CorvaneModules.RurezeRelease.Data;

/// <summary>The highest limit ever answered for each storyline: a chapter once released stays released.</summary>
[SettingsProvider("rurezeRelease", false)]
public sealed class PersistableState : IPersistableState<PersistableState>
{
    [JsonSerializable("MaxReleasedChapters")]
    public Dictionary<string, int> MaxReleasedChapters { get; set; } = [];

    public void MergeFromOther(PersistableState newest, PersistableState? last)
    {
        foreach (var (storylineId, chapter) in newest.MaxReleasedChapters)
            MaxReleasedChapters[storylineId] = Math.Max(chapter, MaxReleasedChapters.GetValueOrDefault(storylineId));
    }
}
