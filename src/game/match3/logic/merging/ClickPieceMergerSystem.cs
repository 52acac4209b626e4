/*
 * Links taps on pieces that have a PieceMerger to the shared decider, which chooses the kind to
 * spawn, while the base class carries the merge out.
 */
using ECS;

namespace Match3.Logic.Blast;

/// <summary>Merges a tapped colour group that is large enough into a power piece.</summary>
public sealed class ClickPieceMergerSystem(
    IPieceMergerDecider pieceMergerDecider,
    IRandom random,
    PieceMaker createPiece
) : BasePieceMergerSystem(random, createPiece)
{
    protected override MergeSpawnInfo? Decide(Entity tapped) =>
        pieceMergerDecider.GetMatchingSpawnType(tapped, Entities);

    protected override void ReportMerged(Entity tapped, Entity merged) =>
        tapped.Require<PieceMerger>().InvokeEntityMerged(merged);

    protected override void SetComponentTypes(ComponentList components) =>
        base.SetComponentTypes(components.Add<PieceMerger>());

    protected override void EntityAdded(Entity entity)
    {
        base.EntityAdded(entity);
        // Hands over the decider that Decide itself uses, so both apply the same level limits.
        entity.Require<PieceMerger>().PieceMergerDecider = pieceMergerDecider;
    }
}
