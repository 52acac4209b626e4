/*
 * Turns damage or hits on a blocker into new pieces, by one of two routes. A spawner with offsets
 * is queued in spawnOnPointSpawners, and the next Update makes a piece at each offset whose cell
 * can take it. A spawner without offsets makes its single piece at once, inside the event handler.
 * Both point spawning and random placement find their cells with GetCandidateTargetCells, which
 * scans the world and refills cellLookup as it goes. The template database must be added first,
 * since without it no spawner counts as having points.
 */
using ECS;

namespace Match3.Logic;

/// <summary>Makes the pieces that blockers release: for each damage if the blocker has health, otherwise for each hit.</summary>
public sealed class HittableSpawnerSystem(IRandom random, IAttackSystem attackSystem) : ECS.System
{
    private const string OvertakenId = "Cookie";

    /// <summary>
    /// Holds only the cells accepted by the latest scan, so it is valid just for the layer and
    /// options of that scan.
    /// </summary>
    private readonly Dictionary<Point, Cell> cellLookup = [];
    /// <summary>
    /// A spawner is entered once for each event, so two hits before an update release two rounds of
    /// pieces.
    /// </summary>
    private readonly List<HittableSpawner> spawnOnPointSpawners = [];
    private IEntityTemplateDatabase? entityTemplateDatabase;

    public required PieceMaker CreatePiece { get; set; }

    public void AddEntityTemplateDatabase(IEntityTemplateDatabase database) => entityTemplateDatabase = database;

    public HittableSpawner? GetSpawnerFromId(string? id) => FromTemplate<HittableSpawner>(id);

    public Colorable? GetSpawnPieceColor(string? spawnPieceId) => FromTemplate<Colorable>(spawnPieceId);

    public bool HasSpawnPoints(HittableSpawner spawner) =>
        spawner.Points.Count > 0 && entityTemplateDatabase is not null;

    /// <summary>
    /// Gives the same cells in two forms: the returned list, for a random pick by index, and
    /// cellLookup, for a search by position. Each call discards the previous lookup.
    /// </summary>
    public List<Cell> GetCandidateTargetCells(int layer, bool allowDeadCellsToBeOvertaken, string idToOvertake)
    {
        cellLookup.Clear();
        List<Cell> candidates = [];
        foreach (var entity in World.Entities)
        {
            if (
                entity.GetComponent<Cell>() is not { } cell
                || !CanCellBeOvertaken(cell, layer, allowDeadCellsToBeOvertaken, idToOvertake)
            )
                continue;
            candidates.Add(cell);
            cellLookup.TryAdd(entity.Require<BoardPosition>().Position, cell);
        }
        return candidates;
    }

    /// <summary>An ordinary piece may only push out the given kind; an overlay goes wherever there is none yet.</summary>
    public bool CanCellBeOvertaken(Cell cell, int layer, bool allowDeadCellsToBeOvertaken, string idToOvertake)
    {
        // One element that refuses is enough to rule the cell out, while an empty cell is
        // accepted.
        foreach (var element in cell.Elements)
        {
            if (element.IsMega)
                return false;
            if (element.Entity.GetComponent<CellLayer>() is not { } taken)
                continue;

            // An overlay, layer 1 or more, needs everything in the cell to have health and to lie
            // on a layer below 1 or be at 0 hitpoints. Over a layer 0 piece with 1 hitpoint it may
            // go; an overlay with 1 hitpoint already there keeps it out, as does a piece without
            // health.
            var givesWay =
                layer >= 1
                    ? element.Entity.GetComponent<Health>() is { } health && (taken.Layer < 1 || health.Hitpoints < 1)
                    : GivesWayToPiece(element.Entity, allowDeadCellsToBeOvertaken, idToOvertake);
            if (!givesWay)
                return false;
        }
        return true;
    }

    /// <summary>
    /// False means that the spawner has no points or its piece has no layer in the template. True
    /// does not promise a piece, since each offset may still be skipped.
    /// </summary>
    public bool SpawnOnPoints(HittableSpawner spawner)
    {
        if (!HasSpawnPoints(spawner) || FromTemplate<CellLayer>(spawner.PieceToSpawn.Id) is not { Layer: var layer })
            return false;

        // Called for its effect on cellLookup; the returned list is not needed.
        GetCandidateTargetCells(layer, allowDeadCellsToBeOvertaken: true, OvertakenId);
        foreach (var offset in spawner.Points)
        {
            // Offsets count from the spawner's own cell: from (3, 4), the offset (1, 0) aims at
            // (4, 4). Targets off the board are not in the lookup and are skipped.
            var target = PositionOf(spawner) + offset;
            if (
                !cellLookup.TryGetValue(target, out var cell)
                || CreatePiece(spawner.PieceToSpawn.Id, target) is not { } piece
            )
                continue;
            piece.GetComponent<CellElement>()?.Cell = cell;
            spawner.InvokeSpawn(piece);
        }
        return true;
    }

    public override void Update(float dt)
    {
        foreach (var spawner in spawnOnPointSpawners)
            SpawnOnPoints(spawner);
        spawnOnPointSpawners.Clear();
    }

    protected override void SetComponentTypes(ComponentList components) =>
        components.Add<Hittable>().Add<HittableSpawner>().Add<BoardPosition>();

    protected override void EntityAdded(Entity entity)
    {
        // Only one event is hooked, so a hit that also does damage does not release pieces twice.
        if (entity.GetComponent<Health>() is { } health)
            health.Damaged += HealthOnDamaged;
        else
            entity.Require<Hittable>().Hitted += OnHitted;
    }

    protected override void EntityRemoved(Entity entity)
    {
        // Both handlers are taken off without asking which was added, because removing one that is
        // not there does nothing.
        entity.GetComponent<Health>()?.Damaged -= HealthOnDamaged;
        entity.Require<Hittable>().Hitted -= OnHitted;
        // A queued spawner has to leave with its entity, since Update would go on to require a
        // position from it.
        spawnOnPointSpawners.RemoveAll(spawner => spawner.Entity == entity);
    }

    private static Point PositionOf(HittableSpawner spawner) => spawner.Entity.Require<BoardPosition>().Position;

    /// <summary>
    /// The piece stays at the blocker's position on this route: PlaceRandom is not consulted and
    /// EntitySpawned is not raised.
    /// </summary>
    private void HealthOnDamaged(Health health, bool byMerge)
    {
        var spawner = health.Entity.Require<HittableSpawner>();
        if (HasSpawnPoints(spawner))
            spawnOnPointSpawners.Add(spawner);
        else if (spawner.PieceToSpawn.IsValid)
            CreatePiece(spawner.PieceToSpawn.Id, PositionOf(spawner));
    }

    private void OnHitted(Hittable.HitInfo hitInfo)
    {
        var spawner = hitInfo.Hittable.Entity.Require<HittableSpawner>();
        if (HasSpawnPoints(spawner))
            spawnOnPointSpawners.Add(spawner);
        else if (CreatePiece(spawner.PieceToSpawn.Id, PositionOf(spawner)) is { } piece)
        {
            // Listeners hear only of a piece that has found its place. One that was to be placed
            // at random and fits nowhere is taken out again.
            if (!spawner.PlaceRandom || TryPlaceAtRandom(piece))
                spawner.InvokeSpawn(piece);
            else
                piece.Remove();
        }
    }

    private bool TryPlaceAtRandom(Entity piece)
    {
        var layer = piece.Require<CellLayer>().Layer;
        // Cells whose occupant is about to be killed are left out at first and admitted only when
        // nothing else is available.
        var candidates = GetCandidateTargetCells(layer, allowDeadCellsToBeOvertaken: false, OvertakenId);
        if (candidates.Count == 0)
            candidates = GetCandidateTargetCells(layer, allowDeadCellsToBeOvertaken: true, OvertakenId);
        if (candidates.Count == 0)
            return false;

        var cell = candidates[random.Range(0, candidates.Count)];
        piece.Require<CellElement>().Cell = cell;
        // The piece was made at the spawner's position, so its position has to follow it to the
        // new cell.
        piece.Require<BoardPosition>().Position = cell.Entity.Require<BoardPosition>().Position;
        // The new piece is itself in the cell by now, hence the check that spares it. Whatever
        // else shares its layer is pushed out.
        foreach (var other in cell.FindComponentsInCell<CellLayer>())
            if (other.Layer == layer && other.Entity != piece)
                other.Entity.Remove();
        return true;
    }

    /// <summary>
    /// An entity without a kind never stands in the way. The attack system is asked only about the
    /// right kind, and only when doomed pieces are not acceptable.
    /// </summary>
    private bool GivesWayToPiece(Entity entity, bool evenIfDoomed, string idToOvertake) =>
        entity.GetComponent<Identifiable>() is not { } kind
        || (kind.Id == idToOvertake && (evenIfDoomed || !attackSystem.WillEntityBeKilled(entity)));

    private T? FromTemplate<T>(string? id)
        where T : class, IComponent => entityTemplateDatabase?.FindTemplate(id)?.GetLogicComponent<T>();
}
