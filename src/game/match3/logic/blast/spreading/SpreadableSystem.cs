/*
 * Waits in Update until nothing falls and the turn index has changed, then settles that move once.
 * If no spreadable was hit since the last settled move, one neighbouring piece is replaced by a
 * new spreadable. Afterwards the hit flag is cleared and each spreader's present targets are
 * recorded for the next move. CreatePiece and TurnIndexFunction come from outside, and
 * WorldCleared already calls the latter.
 */
using ECS;

namespace Match3.Logic;

/// <summary>Lets the spreadables overtake one piece per move that spares them, and keeps their goal at their number.</summary>
public sealed class SpreadableSystem(IGravitySystem gravitySystem, IRandom random) : ECS.System
{
    // Each spreadable's targets as of the last move: a piece that has only just arrived beside it is spared.
    private readonly Dictionary<Entity, List<Entity>> spreadables = [];
    /// <summary>
    /// One hit on any spreadable spares the whole board for that move; the flag gathers hits until
    /// the move is settled.
    /// </summary>
    private bool anyHit;
    private int lastTurnIndex;
    private CollectGoal? spreadableCollectGoal;
    private bool hasSearchedForCollectGoal;

    /// <summary>Raised just before the overtaken piece is removed.</summary>
    public event Action<Entity>? SpreadableOvertakenPiece;

    public required PieceMaker CreatePiece { get; set; }

    public required Func<int> TurnIndexFunction { get; set; }

    // All spreadables of a level are taken to be of one kind.
    private string KindId => Entities[0].Require<Identifiable>().Id;

    public override void Update(float dt)
    {
        // Runs before the early return so that the goal also follows spreadables lost while pieces
        // are falling; the second call below takes in the new growth.
        UpdateGoal();
        // If the index goes from 3 to 5 before the board comes to rest, this still passes only
        // once, so there is one spread and not two.
        if (gravitySystem.AnyFalling || TurnIndexFunction() == lastTurnIndex)
            return;
        lastTurnIndex = TurnIndexFunction();
        if (!anyHit)
            Spread();
        anyHit = false;
        // Has to follow Spread, which must see the targets of the previous move; recording first
        // would make pieces that have just fallen in eligible at once.
        UpdateNeighbours();
        UpdateGoal();
    }

    public override void WorldCleared()
    {
        (hasSearchedForCollectGoal, spreadableCollectGoal) = (false, null);
        (anyHit, lastTurnIndex) = (false, TurnIndexFunction());
    }

    protected override void SetComponentTypes(ComponentList components) =>
        components
            .Add<CellElement>()
            .Add<BoardPosition>()
            .Add<Spreadable>()
            .Add<Hittable>()
            .Add<Identifiable>()
            .Add<CellLayer>();

    protected override void EntityAdded(Entity entity)
    {
        entity.Require<Hittable>().Hitted += OnHitted;
        // With an empty list the new spreader can overtake nothing until UpdateNeighbours has
        // filled it.
        spreadables[entity] = [];
    }

    protected override void EntityRemoved(Entity entity)
    {
        entity.Require<Hittable>().Hitted -= OnHitted;
        spreadables.Remove(entity);
    }

    private static IEnumerable<Entity> TargetsAround(Entity spreader) =>
        (spreader.Require<CellElement>().Cell?.Neighbors ?? [])
            .Select(neighbor => FindTargetEntityFromCell(spreader, neighbor.Require<Cell>()))
            .OfType<Entity>();

    /// <summary>
    /// A target must match the kind, share the spreader's layer and have a board position. A piece
    /// without a CellLayer fails, and so does one whose Matchable is disabled, but one with no
    /// Matchable at all passes.
    /// </summary>
    private static Entity? FindTargetEntityFromCell(Entity spreader, Cell cell) =>
        cell
            .Elements.Select(element => element.Entity)
            .FirstOrDefault(piece =>
                spreader.Require<Spreadable>().TargetType.IsKindOf(piece)
                && piece.GetComponent<CellLayer>()?.Layer == spreader.Require<CellLayer>().Layer
                && piece.HasComponent<BoardPosition>()
                && (!piece.HasComponent<Matchable>() || piece.IsComponentEnabled<Matchable>())
            );

    private void OnHitted(Hittable.HitInfo hit) => anyHit = true;

    private void Spread()
    {
        // A candidate must be a target both now and at the last settled move. Distinct gives a
        // piece that touches two spreaders the same chance as the others.
        var candidates = Entities
            .SelectMany(spreader => TargetsAround(spreader).Where(spreadables[spreader].Contains))
            .Distinct()
            .ToList();
        if (candidates.Count == 0)
            return;
        var target = candidates[random.Range(0, candidates.Count)];
        if (CreatePiece(KindId, target.Require<BoardPosition>().Position) is not { } growth)
            return;
        // The cell is read while the target still stands in it, because removal empties the
        // target's Cell.
        growth.Require<CellElement>().Cell = target.Require<CellElement>().Cell;
        growth.GetComponent<Spreadable>()?.InvokeSpawnedFromSpreading();
        SpreadableOvertakenPiece?.Invoke(target);
        target.Remove();
    }

    private void UpdateNeighbours()
    {
        foreach (var spreader in Entities)
            spreadables[spreader] = [.. TargetsAround(spreader)];
    }

    private void UpdateGoal()
    {
        // KindId reads the first entity, so the search waits for one to exist. It is then made
        // only once, even if it finds no goal.
        if (!hasSearchedForCollectGoal && Entities.Count > 0)
        {
            hasSearchedForCollectGoal = true;
            spreadableCollectGoal = World.Entities.Find(IsGoalOfKind)?.Require<CollectGoal>();
        }
        spreadableCollectGoal?.Amount = 0;
        // With 5 spreadables the goal is 5, and when one is cleared it becomes 4, with Amount held
        // at 0.
        spreadableCollectGoal?.Goal = Entities.Count;
    }

    private bool IsGoalOfKind(Entity entity) =>
        entity.HasComponent<CollectGoal>() && entity.GetComponent<Identifiable>()?.Id == KindId;
}
