/*
 * Holds the main storyline apart from the extra ones and looks both up by id. Lookups of a
 * storyline's data throw on an unknown id, while the zone lookups fall back to a default, so
 * callers can't treat the two alike.
 */
namespace CorvaneModules.RurezeStory;

/// <summary>Which storylines exist, and on which map each of them plays.</summary>
public interface IStorylineDatabase
{
    List<Storyline> GetStorylines();
    Storyline GetStoryline(string id);
    List<string> GetStorylinesInZone(string zoneId);
    string GetZoneForStoryline(string storylineId);
}

/// <inheritdoc cref="IStorylineDatabase"/>
[Authored]
public sealed class StorylineDatabase : Asset, IStorylineDatabase
{
    public const string Main = "Main";

    public string storyAssetBundleVersion = "";

    public string extraStorylinesRootPath = "";

    public StorylineData mainStorylineData = new() { storylineId = Main };

    public List<StorylineData> extraStorylineData = [];

    public List<StorylinesInZone> storylinesInZones = [];

    public string StoryAssetBundleVersion => storyAssetBundleVersion;
    public string ExtraStorylinesRootPath => extraStorylinesRootPath;

    /// <summary>
    /// The main storyline comes first. Each call makes new wrappers, but they read the same stored
    /// data.
    /// </summary>
    public List<Storyline> GetStorylines() =>
        [.. extraStorylineData.Prepend(mainStorylineData).Select(data => new Storyline(data))];

    public Storyline GetStoryline(string id) => new(GetDataForStoryline(id));

    /// <summary>
    /// An unknown zone gives a new empty list; a known one gives the stored list itself, so changes
    /// to it reach the database.
    /// </summary>
    public List<string> GetStorylinesInZone(string zoneId) =>
        storylinesInZones.Find(zone => zone.ZoneId == zoneId)?.StorylineIds ?? [];

    /// <summary>
    /// The first zone that lists the storyline wins, and an unlisted storyline falls back to the
    /// zone named Main.
    /// </summary>
    public string GetZoneForStoryline(string storylineId) =>
        storylinesInZones.Find(zone => zone.StorylineIds.Contains(storylineId))?.ZoneId ?? Main;

    public IEnumerable<string> IterateStorylineIds() => IterateExtraStorylineIds().Prepend(Main);

    public IEnumerable<string> IterateExtraStorylineIds() => extraStorylineData.Select(data => data.storylineId);

    public bool DoesExtraStorylineExist(string id) => IterateExtraStorylineIds().Contains(id);

    public StorylineData GetDataForStoryline(string id) =>
        Find(id) ?? throw new KeyNotFoundException($"Trying to find storyline with non-existant id {id}");

    public string GetStorylineGoogleSheetPath(string id) =>
        Find(id)?.pathToTextGoogleSheet
        ?? throw new KeyNotFoundException($"Trying to find storyline google sheet with non-existant id {id}");

    /// <summary>
    /// Main is matched before the extras are searched, so an extra entry with that id is never
    /// found.
    /// </summary>
    private StorylineData? Find(string id) =>
        id == Main ? mainStorylineData : extraStorylineData.Find(data => data.storylineId == id);
}
