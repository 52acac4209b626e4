using ECS;

namespace Match3.Logic;

/// <summary>
/// The one way to edit a running board from outside a turn. Edits that set something off play it out, falls and
/// refills included, before they return.
/// </summary>
public sealed partial class LevelSimulationBoosterModifer(
    LevelSimulationBase levelSimulation,
    IVisualBoard visualLevelSimulation,
    IRandom random,
    string normalPieceId
)
{
    /// <summary>The kind of the plain pieces.</summary>
    public string NormalPieceId => normalPieceId;

    public Entity? FindRandomEntityFromList(IReadOnlyList<Entity> list) =>
        list.Count == 0 ? null : list[random.Range(0, list.Count)];

    public void ShuffleList<T>(IList<T> list) => random.ShuffleList(list);

    public void Hit(IEnumerable<Hittable> hittables, Func<Point, float> timeAt)
    {
        foreach (var hittable in hittables)
            hittable.InvokeHit(null, Hittable.HitType.Power, timeAt(PositionOf(hittable.Entity)));
        RunTurn();
    }

    /// <summary>Fires them all at once.</summary>
    public void Attack(IEnumerable<Attacker> attackers)
    {
        foreach (var attacker in attackers)
            attacker.Attack(0);
        RunTurn();
    }

    public void AttackLocation(Point location) => Attack(FindAttackers(point => point == location));

    /// <summary>Adds a piece to whatever is in the cell, without running a turn.</summary>
    public Entity SpawnAtPoint(Point location, string pieceId)
    {
        var cell =
            GetCellAtLocation(location)
            ?? throw new ArgumentException($"There is no cell at {location}.", nameof(location));
        RequireKind(pieceId);
        return Place(pieceId, cell.FindComponentInCell<BoardPosition>()?.Position ?? location, cell);
    }

    /// <summary>Returns the new piece, whose colour and direction are the caller's to set.</summary>
    public Entity ReplaceEntity(Entity entity, string pieceId)
    {
        RequireKind(pieceId);
        var (location, cell) = (PositionOf(entity), entity.Require<CellElement>().Cell);
        entity.Remove();
        var piece = Place(pieceId, location, cell);
        RunTurn();
        return piece;
    }

    public void ReplacePiecesWithId(string id, string replacementId)
    {
        // A goal bears the id of the kind that it collects, and the turn of one replacement may clear a later piece.
        foreach (var piece in Entities.FindAll(entity => entity.GetComponent<Identifiable>()?.Id == id))
            if (piece.HasComponent<CellElement>())
                ReplaceEntity(piece, replacementId);
    }

    /// <summary>Plants an unseen attacker, which fires in the next turn and then leaves.</summary>
    public IBoosterInfo CreateBooster(Point location)
    {
        var entity = levelSimulation.World.CreateEntity();
        var attacker = entity.AddComponent<Attacker>();
        entity.AddComponent<BoardPosition>().Position = location;
        entity.AddComponent<CellElement>().Cell = GetCellAtLocation(location);
        entity.AddComponent<AutoAttacker>();
        entity.AddComponent<Health>().Hitpoints = 0;
        return new BoosterInfo(attacker, levelSimulation, visualLevelSimulation);
    }

    private static Point PositionOf(Entity entity) => entity.Require<BoardPosition>().Position;

    private void RunTurn() => levelSimulation.Simulate(null);

    private void RequireKind(string pieceId)
    {
        if (levelSimulation.Database.FindTemplate(levelSimulation.GetSpawnOverride(pieceId)) is null)
            throw new ArgumentException($"There is no piece kind \"{pieceId}\".", nameof(pieceId));
    }

    private Entity Place(string pieceId, Point location, Cell? cell)
    {
        var piece = levelSimulation.CreatePieceAt(pieceId, location)!;
        piece.Require<CellElement>().Cell = cell;
        return piece;
    }
}
