/*
 * Decides for the base merger what a tapped group of power pieces becomes. The group is gathered
 * by number, its member with the highest Priority brings the rule list, and the tapped piece
 * raises the merge events even when another member ranks higher.
 */
using ECS;

namespace Match3.Logic;

/// <summary>Merges a tapped group of power pieces into a combo, by the rules of its highest-ranking member.</summary>
public sealed class ClickComboPieceMergerSystem(IRandom random, PieceMaker createPiece)
    : BasePieceMergerSystem(random, createPiece)
{
    /// <summary>None when no rule fits; asking changes nothing.</summary>
    public static MergeSpawnInfo? GetMergeSpawnInfo(List<Entity> cluster)
    {
        if (cluster.MaxBy(member => member.Require<Power>().Priority) is not { } top)
            return null;

        var merger = top.Require<ComboPieceMerger>();
        var amount = top.Require<Matchable>().GroupSize;
        // An index of -1 becomes null, which Min skips: 2, -1 and 0 give rule 0. With no fitting
        // partner, or no partner, the result is null.
        var earliest = cluster
            .Where(member => member != top)
            .Select(partner => merger.GetIndexSpawn(amount, partner.Require<Identifiable>().Id))
            .Min(index => index >= 0 ? index : (int?)null);
        return earliest is { } rule ? new MergeSpawnInfo(merger.Combos[rule].PieceToSpawn, cluster) : null;
    }

    protected override MergeSpawnInfo? Decide(Entity tapped) =>
        GetMergeSpawnInfo(GetMatchingCluster(tapped.Require<Matchable>(), Entities));

    protected override void ReportMerged(Entity tapped, Entity merged) =>
        tapped.Require<ComboPieceMerger>().InvokeEntityMerged(merged);

    protected override void SetComponentTypes(ComponentList components) =>
        base.SetComponentTypes(components.Add<ComboPieceMerger>().Add<Power>());
}
