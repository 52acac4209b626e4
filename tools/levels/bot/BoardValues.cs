/*
 * Rates single hits for the bot from a snapshot of the world. The constructor gathers the open
 * goals, the gatherers that still need something and the cells below collectables, and from these
 * the cells beside valuable obstacles. OfHit then adds up the worth of one piece, and IsBesideGoal
 * tells whether movement in a cell may help. The lists are not updated afterwards, so a changed
 * board needs a new instance.
 */
using ECS;
using Match3.Logic;

namespace Orvelind.Tools.Levels;

/// <summary>What a hit on each piece is worth to a player who wants the goals, going only by what that player can see.</summary>
public sealed class BoardValues
{
    private const float PlainPiece = 0.2f;
    private const float WantedPiece = 3;
    private const float GatheredPiece = 2;
    private const float UnderDropper = 6;
    private const float Obstacle = 3;
    private const float GoalBlocker = 8;

    private readonly List<CollectGoal> goals = [];
    private readonly List<Gatherer> gatherers = [];
    private readonly HashSet<Cell> underDroppers = [];
    private readonly HashSet<Entity> besideGoals = [];

    public BoardValues(World world)
    {
        foreach (var entity in world.Entities)
        {
            if (entity.GetComponent<CollectGoal>() is { IsComplete: false } goal)
                goals.Add(goal);
            if (entity.GetComponent<Gatherer>() is { GoalAmountLeft: > 0 } gatherer)
                gatherers.Add(gatherer);
            if (entity.HasComponent<Collectable>())
                entity.Require<CellElement>().IterateCells(MarkWayDown);
        }
        // This needs a second pass, because OfHit reads the goals, gatherers and marked cells that
        // the first one completes. A plain obstacle is worth exactly 3 and is left out; one that
        // spreads reaches 3 * 1.5 = 4.5 and counts.
        foreach (var entity in world.Entities)
            if (entity.HasComponent<Hittable>() && !entity.HasComponent<Matchable>() && OfHit(entity) > Obstacle)
                entity.Require<CellElement>().IterateCells(cell => besideGoals.UnionWith(cell.Neighbors));
    }

    public bool IsBesideGoal(Cell cell) => besideGoals.Contains(cell.Entity) || underDroppers.Contains(cell);

    /// <param name="piece">What is hit.</param>
    /// <param name="blast">The tapped block for a hit from beside; none for a hit that ignores colour.</param>
    public float OfHit(Entity piece, Entity? blast = null)
    {
        // Without a blast the colour test is skipped, as for hits by power pieces.
        if (blast is not null && !YieldsTo(piece, blast))
            return 0;
        if (piece.HasComponent<SwitchCollectable>() && piece.Require<DamageBlocker>().IsBlockingDamage)
            return 0;
        if (piece.GetComponent<ContiguousBlocker>() is { Broken: true } || piece.HasComponent<Power>())
            return 0;

        var cell = piece.Require<CellElement>().Cell;
        var inTheWay = cell is not null && underDroppers.Contains(cell) ? UnderDropper : 0;
        var gathered = gatherers.Exists(one => one.GoalType.IsKindOf(piece) && !Refuses(one, piece));
        // A matchable piece that is under a collectable, wanted and gathered comes to 6 + 0.2 + 3
        // + 2 = 11.2.
        if (piece.HasComponent<Matchable>())
            return inTheWay + PlainPiece + (IsGoal(piece) ? WantedPiece : 0) + (gathered ? GatheredPiece : 0);

        // Urgency scales the obstacle's own worth but not the bonus for clearing the way: a
        // healing goal blocker with several hitpoints gives 8 * 0.6 = 4.8, plus 6 if it is in the
        // way.
        var worth = gathered || IsGoal(piece) || GivesGoal(piece) ? GoalBlocker : Obstacle;
        return inTheWay + worth * Urgency(piece);
    }

    /// <summary>
    /// A gatherer of the colour Random refuses nothing.
    /// </summary>
    private static bool Refuses(Gatherer gatherer, Entity piece) =>
        Colorable.Differ(gatherer.Entity, piece)
        && gatherer.Entity.Require<Colorable>().Color != Colorable.ColorType.Random;

    private static bool YieldsTo(Entity piece, Entity blast)
    {
        // A container is judged by its contents, and one matching piece inside is enough.
        if (piece.HasComponent<Container>())
            return ContentsOf(piece).Any(content => !Colorable.Differ(content, blast));
        // The part after ?? is reached when the piece has no MultiColorable; a plain false from
        // HasColor stands.
        return piece.GetComponent<MultiColorable>()?.HasColor(blast.Require<Colorable>().Color)
            ?? (piece.HasComponent<AllowAllNeighbourHits>() || !Colorable.Differ(piece, blast));
    }

    private static IEnumerable<Entity> ContentsOf(Entity container) =>
        container
            .Require<CellElement>()
            .Cell?.Elements.Select(element => element.Entity)
            .Where(container.Require<Container>().ContainedType.IsKindOf)
        ?? [];

    // A hit that is not followed up is lost on what heals, and weeds only get worse.
    private static float Urgency(Entity piece) =>
        piece.HasComponent<Healable>() ? (piece.Require<Health>().Hitpoints == 1 ? 2 : 0.6f)
        : piece.HasComponent<Spreadable>() ? 1.5f
        : 1;

    // By kind alone: asking the goals themselves would give away which molehills hide a nugget.
    private bool IsGoal(Entity piece) =>
        IsGoal(piece.Require<Identifiable>().Id, piece.GetComponent<Colorable>()?.Color)
        || piece.HasComponent<CollectableReward>();

    /// <summary>
    /// A null colour is passed on as "has no colour", and the default beside it merely fills the
    /// parameter.
    /// </summary>
    private bool IsGoal(string? id, Colorable.ColorType? color) =>
        goals.Exists(goal => CollectSlotCollectSystem.Match(goal.Entity, id, color is not null, color ?? default));

    private bool GivesGoal(Entity piece) =>
        piece.GetComponent<HittableSpawner>() is { } spawner
            ? IsGoal(spawner.PieceToSpawn.Id, null)
            : piece.HasComponent<Container>() && ContentsOf(piece).Any(IsGoal);

    /// <summary>
    /// Marks the cells below the given one, not that cell itself. The walk stops at the lower edge
    /// or at a cell marked before, which also keeps it from going round forever.
    /// </summary>
    private void MarkWayDown(Cell cell)
    {
        while (cell.GetGravityNeighbor(up: false)?.GetComponent<Cell>() is { } next && underDroppers.Add(next))
            cell = next;
    }
}
