/*
 * A click asks the subclass's Decide for a merge, and null ends it there. Otherwise the members
 * are flagged and reported, MergeStarted is raised, those with Health take one damage, and the new
 * piece is made and set up. The group numbers and sizes must already have been written to
 * Matchable by then.
 */
using ECS;

namespace Match3.Logic;

/// <summary>Turns a tapped group into one new piece in the tapped cell; subclasses decide whether, and into what.</summary>
public abstract class BasePieceMergerSystem(IRandom random, PieceMaker createPiece) : ECS.System
{
    /// <summary>The merging pieces have been reported, and none is damaged yet.</summary>
    public event Action? MergeStarted;

    public event Action<Entity>? EntityCreatedFromMerge;

    /// <summary>
    /// Builds a new list, so damage that removes entities cannot disturb a loop over the members.
    /// </summary>
    public static List<Entity> GetMatchingCluster(Matchable matchable, IEnumerable<Entity> entities) =>
        [.. entities.Where(entity => entity.Require<Matchable>().MatchGroup == matchable.MatchGroup)];

    protected abstract MergeSpawnInfo? Decide(Entity tapped);

    protected abstract void ReportMerged(Entity tapped, Entity merged);

    protected override void SetComponentTypes(ComponentList components) =>
        components.Add<Matchable>().Add<Clickable>().Add<CellElement>().Add<BoardPosition>().Add<Identifiable>();

    protected override void EntityAdded(Entity entity) => entity.Require<Clickable>().Clicked += OnClicked;

    protected override void EntityRemoved(Entity entity) => entity.Require<Clickable>().Clicked -= OnClicked;

    private void OnClicked(Clickable clickable)
    {
        var tapped = clickable.Entity;
        if (Decide(tapped) is not { } info)
            return;

        foreach (var member in info.MergingEntities)
        {
            member.Require<Matchable>().IsMerging = true;
            if (member.HasComponent<Health>())
                ReportMerged(tapped, member);
        }
        MergeStarted?.Invoke();
        foreach (var member in info.MergingEntities)
            member.GetComponent<Health>()?.DoDamage(1, damageByMerge: true);
        // Runs after the damage, so the tapped piece's position, group size and cell must still be
        // readable then.
        DoSpawn(tapped, info);
    }

    private void DoSpawn(Entity tapped, MergeSpawnInfo info)
    {
        if (createPiece(info.EntityType.Id, tapped.Require<BoardPosition>().Position) is not { } piece)
            return;

        piece.GetComponent<PieceMergeInfo>()?.CreatedFromClusterOfSize = tapped.Require<Matchable>().GroupSize;
        if (piece.GetComponent<CellElement>() is not { } element)
        {
            EngineLog.Error("Spawned elements need a CellElement component");
            return;
        }

        element.Cell = tapped.Require<CellElement>().Cell;
        if (info.Color is { } color)
            piece.GetComponent<Colorable>()?.Color = color;
        // The direction is drawn only when the piece has a Rotatable and the decision gives none;
        // an extra draw would shift the later results of the seeded generator.
        piece.GetComponent<Rotatable>()?.Direction = info.Rotation ?? Rotatable.DrawDirection(random);
        // Raised last, so listeners see the piece in its cell, coloured and turned.
        EntityCreatedFromMerge?.Invoke(piece);
    }
}
