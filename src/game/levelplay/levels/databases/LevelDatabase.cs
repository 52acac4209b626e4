/*
 * Holds the ordered stubs of one map with sparse tables of difficulty and type, and leaves saving,
 * results and gate progress to subclasses. Positions in LevelStubs count gates as entries too, and
 * the difficulty lookup checks for a gate at the same index it looks up. LevelDatabaseCollection
 * sets AssetBundle right after loading the database; until then, a stub loaded through it would
 * look in Resources instead.
 */
namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>The root collection of one map's levels.</summary>
[Authored]
public abstract partial class LevelDatabase : Asset, ILevelDatabase
{
    public const string LEVELDATABASE_POST_ASSETNAME = "leveldatabase";

    // Read by level design tools only.
    public bool validateHardLevelData;

    public int startIndexForHardLevelDataValidation;

    public List<LevelCollectionEntry> EDITOR_levelReferences = [];

    public LevelIndexToDifficultyMapping difficultyMapping = new();

    public LevelIndexToTypeMapping typeMapping = new();

    [Authored]
    public List<LevelStub> LevelStubs { get; private set; } = [];

    [field: NotAuthored]
    public Bundle? AssetBundle { get; set; }

    public virtual int NumberOfAvailableLevels => LevelStubs.Count;

    /// <summary>
    /// The map "Main" gives "Mainleveldatabase"; GetMapIdentifier reverses this.
    /// </summary>
    public static string GetAssetName(MapIdentifier mapIdentifier) => mapIdentifier.ID + LEVELDATABASE_POST_ASSETNAME;

    /// <summary>
    /// Cuts the last 13 characters without checking what they are; a shorter name throws.
    /// </summary>
    public static MapIdentifier GetMapIdentifier(string assetName) => assetName[..^LEVELDATABASE_POST_ASSETNAME.Length];

    public abstract LevelProxy GetLevel(int levelIndex);

    public abstract string GetAnalyticsDescriptor();

    public abstract MapIdentifier GetMapAndLevelsIdentifier();

    public abstract string? GetPersistedKey(LevelProxy levelProxy);

    public abstract void Save();

    public abstract ILevelAccomplishment? GetLevelData(bool createIfNotExisting, LevelProxy levelProxy);

    public abstract void RemoveLevelData(LevelProxy levelProxy);

    public abstract double GetGateProgress(ILevelProxy levelProxy);

    public virtual bool ValidateLevelIndex(int index) => index >= 0 && index < LevelStubs.Count;

    public virtual int GetHumanNumber(ILevelProxy levelProxy) => this.HumanNumberAt(levelProxy.Index);

    /// <summary>
    /// A gate is always Normal, even if the table lists its index; so is an entry the table lacks.
    /// </summary>
    public virtual LevelDifficulty GetLevelDifficulty(int levelIndex) =>
        GateAt(levelIndex) is null && difficultyMapping.TryGetValue(levelIndex, out var difficulty)
            ? difficulty
            : LevelDifficulty.Normal;

    public string GetLevelType(int levelIndex) =>
        typeMapping.TryGetValue(levelIndex, out var type) ? type : LevelCollectionEntry.DEFAULT_LEVEL_TYPE;

    public string GetAnalyticsDescriptor(ILevelProxy levelProxy) => GetAnalyticsDescriptor();

    /// <summary>
    /// Adds gate progress to the human number: level 12 with a progress of 0.5 gives 12.5.
    /// </summary>
    public double GetLevelProgress(ILevelProxy levelProxy) => GetHumanNumber(levelProxy) + GetGateProgress(levelProxy);

    public List<LevelCollectionEntry> EditorGetLevels() => EDITOR_levelReferences;

    public int EditorGetLevelIndex(LevelCollectionEntry entry) => EDITOR_levelReferences.IndexOf(entry);
}
