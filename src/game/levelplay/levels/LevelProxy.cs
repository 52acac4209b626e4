/*
 * Addresses a level by a map identifier and a path of indexes, the last of which picks the level
 * inside the innermost collection. Most answers go through Traverse, which starts at the root
 * database and loads each nested collection on the way. An address that leads nowhere is allowed
 * to exist: IsValid and HumanNumber answer for it, while members that need the stub throw through
 * RequireCollection. Relatives of a level are new proxies built from the path, with no check that
 * they exist.
 */
using System.Globalization;
using CorvaneModules.Foundation;

namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>A map and an index for each nesting level. It resolves its database anew for every answer, so it outlives a level update.</summary>
public sealed partial class LevelProxy(MapIdentifier mapIdentifier, params int[] indexPath)
    : ILevelProxy,
        IEquatable<LevelProxy>
{
    public const int INVALID_INDEX = -1;

    public static readonly LevelProxy Invalid = new(MapIdentifier.Empty, INVALID_INDEX);

    private int? cachedHashCode;

    /// <summary>
    /// A null root, or one that is not a LevelDatabase, gives the empty identifier and so an
    /// address that is never valid.
    /// </summary>
    public LevelProxy(ILevelDatabase? rootDatabase, params int[] indexPath)
        : this((rootDatabase as LevelDatabase)?.GetMapAndLevelsIdentifier() ?? MapIdentifier.Empty, indexPath) { }

    public MapIdentifier MapIdentifier => mapIdentifier;

    public int Index => indexPath is [.., var last] ? last : INVALID_INDEX;

    public LevelProxy PreviousLevel => Sibling(Index - 1);

    public LevelProxy NextLevel => Sibling(Index + 1);

    // The empty identifier names no database, and asking for it would be reported as missing content.
    public LevelDatabase? RootDatabase =>
        mapIdentifier == MapIdentifier.Empty
            ? null
            : ManagerRepository.Get<ILevelDatabaseCollection>().GetLevelDatabase<LevelDatabase>(mapIdentifier);

    public ILevelCollection? LevelCollection => Traverse().LastOrDefault();

    /// <summary>
    /// For a nested level this loads the groups on its path, so it is more than an index check.
    /// </summary>
    public bool IsValid => LevelCollection?.ValidateLevelIndex(Index) ?? false;

    public LevelStub LevelStub => RequireCollection().LevelStubs[Index];

    public LevelMetaData? LevelMetaData => RequireCollection().GetLevelMetaData(Index);

    public string LevelAssetName => IsValid ? LevelStub.AssetName : "Invalid";

    public int HumanNumber => LevelCollection?.GetHumanNumber(this) ?? INVALID_INDEX;

    public string DisplayName => HumanNumber.ToString(CultureInfo.InvariantCulture);

    public string LevelType => DatabaseHoldingLevel?.GetLevelType(Index) ?? LevelCollectionEntry.DEFAULT_LEVEL_TYPE;

    /// <summary>
    /// Nested and invalid levels count as Normal, not Unspecified.
    /// </summary>
    public LevelDifficulty LevelDifficulty => DatabaseHoldingLevel?.GetLevelDifficulty(Index) ?? LevelDifficulty.Normal;

    public string[] AnalyticsDescriptors => [.. Traverse().Select(collection => collection.GetAnalyticsDescriptor())];

    /// <summary>
    /// The first descriptor belongs to the root and is dropped: a level inside a gate of the root
    /// gives "gate".
    /// </summary>
    public string LevelCollectionPath => string.Join('/', AnalyticsDescriptors.Skip(1));

    public LevelCollectionEntry LevelAsset
    {
        get
        {
            var collection = RequireCollection();
            var stub = collection.LevelStubs[Index];
            // The stub has to be loaded from its collection before GetLevelAsset is asked for the
            // entry.
            stub.Load(collection);
            return IsValid
                ? stub.GetLevelAsset()
                : throw new InvalidOperationException("Level Proxy is invalid, unable to retrieve LevelAsset!");
        }
    }

    /// <summary>The root, when the level is one of its own entries: only those have a mapped type and difficulty.</summary>
    private LevelDatabase? DatabaseHoldingLevel =>
        indexPath.Length == 1 && RootDatabase is { } root && root.ValidateLevelIndex(Index) ? root : null;

    /// <summary>
    /// A null left side skips Equals and is equal only to another null.
    /// </summary>
    public static bool operator ==(LevelProxy? a, LevelProxy? b) => a?.Equals(b) ?? b is null;

    public static bool operator !=(LevelProxy? a, LevelProxy? b) => !(a == b);

    public ILevelDatabase? GetRootLevelDatabase() => RootDatabase;

    public LevelProxy CreateChildProxy(int childIndex) => new(mapIdentifier, [.. indexPath, childIndex]);

    /// <summary>
    /// Path [3, 0] gives [3]; a top-level level has no parent entry and gives Invalid.
    /// </summary>
    public LevelProxy CreateParentProxy() => indexPath.Length < 2 ? Invalid : new(mapIdentifier, indexPath[..^1]);

    /// <summary>Compares the map and the last index only.</summary>
    public bool Equals(LevelProxy? other) =>
        other is not null && mapIdentifier == other.MapIdentifier && Index == other.Index;

    public override bool Equals(object? obj) => Equals(obj as LevelProxy);

    public override int GetHashCode() => cachedHashCode ??= HashCode.Combine(ToString());

    public override string ToString() => $"{mapIdentifier}_{string.Join('_', indexPath)}";

    /// <summary>
    /// Replaces only the last index, so the result stays in the same collection: the next level
    /// after [3, 4] is [3, 5], even if that collection ends at 4.
    /// </summary>
    private LevelProxy Sibling(int index) => new(mapIdentifier, [.. indexPath[..^1], index]);

    private ILevelCollection RequireCollection() =>
        LevelCollection is { } collection && collection.ValidateLevelIndex(Index)
            ? collection
            : throw new InvalidOperationException("Level Proxy is invalid, unable to load!");

    /// <summary>Loads the collections on the way to the level, root first; empty when the path leads nowhere.</summary>
    private List<ILevelCollection> Traverse()
    {
        if (RootDatabase is not { } root)
            return [];
        List<ILevelCollection> collections = [root];
        // The last index names the level itself, not a collection, and is left out: [3, 0] opens
        // entry 3 of the root and leaves 0 to the caller.
        foreach (var index in indexPath.SkipLast(1))
        {
            var parent = collections[^1];
            if (parent.LevelStubs.ElementAtOrDefault(index) is not { } stub)
                return [];
            stub.Load(parent);
            // A path that runs through a plain level gives an empty list, not the part walked so
            // far, so callers never take an outer collection for the innermost one.
            if (stub.GetLevelAsset() is not ILevelCollection group)
                return [];
            collections.Add(group);
        }
        return collections;
    }
}
