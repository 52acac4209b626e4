using ECS;

namespace Match3.Logic;

/// <summary>Decides what a tapped colour group merges into.</summary>
public interface IPieceMergerDecider
{
    /// <summary>None when the group makes no power piece.</summary>
    MergeSpawnInfo? GetMatchingSpawnType(Entity tapped, IEnumerable<Entity> candidates);

    bool IsValidSpawnType(EntityType type);
}

/// <summary>Takes the first of the tapped piece's types that the group is large enough for and the level allows.</summary>
public sealed class PieceMergerDecider(IPieceMergingGroupMatcher pieceMergingGroupMatcher) : IPieceMergerDecider
{
    public MergeSpawnInfo? GetMatchingSpawnType(Entity tapped, IEnumerable<Entity> candidates) =>
        GetTypeToSpawnFromMergingPieces(
            tapped,
            BasePieceMergerSystem.GetMatchingCluster(tapped.Require<Matchable>(), candidates)
        );

    public bool IsValidSpawnType(EntityType type) => pieceMergingGroupMatcher.IsAllowed(type.Id);

    /// <summary>The place of the type that a group of this size makes, or -1.</summary>
    public int GetIndexSpawn(PieceMerger merger, int amount) =>
        merger.TypesToSpawn.FindIndex(type => type.MinAmount <= amount && IsValidSpawnType(type.PieceToSpawn));

    private MergeSpawnInfo? GetTypeToSpawnFromMergingPieces(Entity tapped, List<Entity> cluster)
    {
        if (
            tapped.GetComponent<Colorable>() is { Color: Colorable.ColorType.Random }
            || cluster.TrueForAll(member => member == tapped)
        )
            return null;

        var merger = tapped.Require<PieceMerger>();
        var index = GetIndexSpawn(merger, tapped.Require<Matchable>().GroupSize);
        if (index < 0)
            return null;

        var info = new MergeSpawnInfo(merger.TypesToSpawn[index].PieceToSpawn, cluster);
        return info with { Color = info.Color ?? Colorable.ColorType.Blue };
    }
}
