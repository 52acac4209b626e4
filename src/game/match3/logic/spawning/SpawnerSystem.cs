/*
 * Refills the board one piece per free spawner cell and update. For each entity, TrySpawn checks
 * the cell, lets the spawner draw a type by weight from those that MaySpawn accepts, and hands it
 * to Spawn, which creates the piece and puts it in the cell. The limits rest on typeCounters,
 * which all spawners share until ResetTypeCounters, on pieces counted on the board, and on what
 * the goals still need. Spawners run one after another, so an earlier one can use up a turn limit
 * before a later one draws.
 */
using ECS;

namespace Match3.Logic;

/// <summary>Refills the board: every update, each active spawner whose cell is free makes one piece.</summary>
public sealed class SpawnerSystem(
    IRandom random,
    GoalSystem goalSystem,
    HittableSpawnerSystem hittableSpawnerSystem,
    LevelSimulationBase simulation
) : ECS.System
{
    /// <summary>
    /// Keyed by kind alone, so differently coloured types of one kind add to the same count.
    /// </summary>
    private readonly Dictionary<string, int> typeCounters = [];
    private Predicate<Spawner.SpawnType>? maySpawn;

    /// <summary>Whether the last update made a piece.</summary>
    public bool AnySpawing { get; private set; }

    public required PieceMaker CreatePiece { get; set; }

    public static int CountCellElementsWithLayer(Cell cell, int layer)
    {
        var count = 0;
        foreach (var element in cell.Elements)
            if (element.Entity.GetComponent<CellLayer>()?.Layer == layer)
                count++;
        return count;
    }

    /// <summary>
    /// Either blocker closes the cell to new pieces even when the spawner's layer is empty.
    /// </summary>
    public static bool ContainsACage(Cell c) =>
        c.FindComponentInCell<Cage>() is not null || c.FindComponentInCell<LayerBlocker>() is not null;

    /// <summary>Starts the per-turn limits afresh.</summary>
    public void ResetTypeCounters() => typeCounters.Clear();

    /// <summary>Counts the pieces of a kind on the board; the colour Random stands for every colour.</summary>
    public int CountEntitiesWithId(string? id, Colorable.ColorType color, bool shouldCheckForColor)
    {
        // Scans every entity in the world, and only those with a CellElement count, so other
        // entities of the same kind are passed over.
        var count = 0;
        foreach (var entity in World.Entities)
            if (
                entity.HasComponent<CellElement>()
                && entity.GetComponent<Identifiable>() is { } kind
                && kind.Id == id
                && (
                    !shouldCheckForColor
                    || (
                        entity.GetComponent<Colorable>() is { } own
                        && (color == own.Color || color == Colorable.ColorType.Random)
                    )
                )
            )
                count++;
        return count;
    }

    public void TrySpawn(Entity e)
    {
        var spawner = e.Require<Spawner>();
        // Leaves before the blocked check, so an inactive spawner keeps its run count as it was.
        if (!spawner.IsActive)
            return;

        var cell = e.Require<Cell>();
        // A blocked spawner draws no random number. If the cell is free but no type is acceptable,
        // nothing is made and the run count stays.
        if (CountCellElementsWithLayer(cell, e.Require<CellLayer>().Layer) > 0 || ContainsACage(cell))
            NoteBlocked(spawner);
        else if (spawner.GetSpawnType(random.Value, maySpawn ??= MaySpawn) is { Type.Id: { } id } type)
        {
            // Raised before the next spawner is tried, so MaxPerTurn also holds within a single
            // update.
            typeCounters[id] = typeCounters.GetValueOrDefault(id) + 1;
            Spawn(spawner, cell, type);
        }
    }

    public override void Update(float dt)
    {
        AnySpawing = false;
        foreach (var entity in Entities)
            TrySpawn(entity);
    }

    public override void WorldCleared()
    {
        AnySpawing = false;
        ResetTypeCounters();
    }

    protected override void SetComponentTypes(ComponentList components) =>
        components.Add<Spawner>().Add<Cell>().Add<CellLayer>().Add<BoardPosition>();

    // One blocked update is only the new piece making way, so the run ends at the second.
    private static void NoteBlocked(Spawner spawner)
    {
        // The flag must be read before it is cleared. With 5 made in a row, the first blocked
        // update leaves 5 and clears the flag; the second finds it cleared and sets 0.
        if (!spawner.DidSpawnLastFrame)
            spawner.SpawnedInARow = 0;
        spawner.DidSpawnLastFrame = false;
    }

    private void Spawn(Spawner spawner, Cell cell, Spawner.SpawnType type)
    {
        spawner.SpawnedInARow++;
        var piece = CreatePiece(type.Type.Id, cell.Entity.Require<BoardPosition>().Position);
        if (piece?.GetComponent<CellElement>() is not { } element)
            return;

        element.Cell = cell;
        // The level's own values for this type replace those of the template, so two types of one
        // kind can yield different pieces.
        if (type.DeserializedEntity is { } values)
            piece.Clone(values);
        // Comes after the cloning, so that colours are assigned on the values the piece ends up
        // with.
        simulation.ApplyRandomColors();
        spawner.DidSpawnLastFrame = AnySpawing = true;
    }

    /// <summary>
    /// GetSpawnType asks this twice for a type, once to add up the weights and once to pick, so it
    /// must not change any state. With MaxPerTurn 3, counts 0, 1 and 2 pass and 3 is refused. The
    /// board count comes last because it scans the world.
    /// </summary>
    private bool MaySpawn(Spawner.SpawnType type) =>
        (type.MaxPerTurn < 1 || typeCounters.GetValueOrDefault(type.Type.Id ?? "") < type.MaxPerTurn)
        && (type.Behaviour == Spawner.SpawnBehaviour.Always || IsStillWanted(type))
        && (type.BoardMax < 1 || CountEntitiesWithId(type.Type.Id, type.Color, type.HasColor) < type.BoardMax);

    /// <summary>
    /// Exists is false for an empty list, so under the two goal behaviours a type without a
    /// matching goal is not made.
    /// </summary>
    private bool IsStillWanted(Spawner.SpawnType type) =>
        type.Behaviour switch
        {
            Spawner.SpawnBehaviour.StopWhenGoalReached => goalSystem
                .GetGoalFromSpawnType(type)
                .Exists(goal => !goal.IsComplete),
            Spawner.SpawnBehaviour.StopWhenEnoughOnBoard => goalSystem
                .GetGoalFromSpawnType(type)
                .Exists(goal => NeedsMore(goal, type)),
            _ => AreItsPiecesWanted(type),
        };

    /// <summary>
    /// Pieces already on the board count as if collected: with 5 left to collect, 4 on the board
    /// allow another and 5 do not.
    /// </summary>
    private bool NeedsMore(CollectGoal goal, Spawner.SpawnType type)
    {
        var color = goal.Entity.GetComponent<Colorable>()?.Color ?? default;
        return !goal.IsComplete && CountEntitiesWithId(type.Type.Id, color, type.HasColor) < goal.AmountLeft;
    }

    /// <summary>
    /// Judges a blocker by the pieces it releases: the goal and the board count both concern the
    /// released kind, not the blocker. Blockers already waiting on the board are not counted.
    /// </summary>
    private bool AreItsPiecesWanted(Spawner.SpawnType type)
    {
        if (
            hittableSpawnerSystem.GetSpawnerFromId(type.Type.Id) is not { PieceToSpawn.Id: var pieceId } spawner
            || goalSystem.GetGoalFromSpawner(spawner) is not { IsComplete: false } goal
        )
            return false;

        // A released kind without a colour in its template is counted by kind alone, and the
        // colour Random passed then has no effect.
        var color = hittableSpawnerSystem.GetSpawnPieceColor(pieceId)?.Color;
        return CountEntitiesWithId(pieceId, color ?? Colorable.ColorType.Random, color is not null) < goal.AmountLeft;
    }
}
