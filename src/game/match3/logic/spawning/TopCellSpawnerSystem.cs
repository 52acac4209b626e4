using ECS;

namespace Match3.Logic;

/// <summary>Keeps an active <see cref="Spawner"/> on exactly those cells that nothing falls into.</summary>
public sealed class TopCellSpawnerSystem(
    TeleportLocationSystem teleportLocationSystem,
    CellLookupSystem cellLookupSystem
) : ECS.System
{
    private readonly List<Entity> objectsToAddSpawnersTo = [];
    private readonly Dictionary<UpdateSpawnersWhenKilled, List<Cell>> cellReferences = [];

    // In the order queued, which becomes the order in which the spawners draw their random numbers.
    private readonly List<int> columnsToExamine = [];
    private int minY;
    private int maxY;

    /// <summary>The level's spawn types; it belongs to no entity.</summary>
    public Spawner DefaultSpawn { get; set; } = new();

    /// <summary>For each type of <see cref="DefaultSpawn"/>, the cells that never make it.</summary>
    public List<List<Point>> DisabledSpawnLocations { get; set; } = [];

    /// <summary>Whether the level refills with this kind; colours are compared only when both have one.</summary>
    public bool Contains(EntityType entityType)
    {
        var color = entityType.GetEntity().GetComponent<Colorable>()?.Color;
        return DefaultSpawn.SpawnTypes.Exists(type =>
            type.Type.Id == entityType.Id && (color is null || !type.HasColor || type.Color == color)
        );
    }

    /// <summary>Has a cell and its column examined at the next update, and again when a blocker now in it is destroyed.</summary>
    public void Recalculate(Entity e)
    {
        var cell = e.Require<Cell>();
        foreach (var blocker in cell.FindComponentsInCell<UpdateSpawnersWhenKilled>())
            if (blocker.Entity.GetComponent<CellLayer>() is { Layer: 0 })
                Watch(blocker, cell);
        Queue(e);
    }

    public void Recalculate(Point point)
    {
        if (cellLookupSystem.TryGetCellAtPosition(point) is { } cell)
            Queue(cell.Entity);
    }

    public void UpdateSpawners(UpdateSpawnersWhenKilled updateSpawnersWhenKilled)
    {
        updateSpawnersWhenKilled.UpdateSpawners -= UpdateSpawners;
        if (!cellReferences.Remove(updateSpawnersWhenKilled, out var cells))
            return;
        // When the world is being cleared, the cells may have gone first.
        foreach (var cell in cells)
            if (cell.Entity.GetComponent<BoardPosition>() is { } position)
                QueueColumn(position.X);
    }

    public override void Update(float dt)
    {
        foreach (var x in columnsToExamine)
            for (var y = minY; y <= maxY; y++)
                if (cellLookupSystem.TryGetCellAtPosition(new Point(x, y)) is { } cell)
                    Examine(cell.Entity);
        columnsToExamine.Clear();

        foreach (var entity in objectsToAddSpawnersTo)
            Examine(entity);
        objectsToAddSpawnersTo.Clear();
    }

    public override void WorldCleared()
    {
        DisabledSpawnLocations.Clear();
        cellReferences.Clear();
        columnsToExamine.Clear();
    }

    protected override void SetComponentTypes(ComponentList components) => components.Add<Cell>().Add<BoardPosition>();

    protected override void EntityAdded(Entity entity) => Recalculate(entity);

    protected override void EntityRemoved(Entity entity) => objectsToAddSpawnersTo.Remove(entity);

    private void Watch(UpdateSpawnersWhenKilled blocker, Cell cell)
    {
        if (!cellReferences.TryGetValue(blocker, out var cells))
        {
            cellReferences[blocker] = cells = [];
            blocker.UpdateSpawners += UpdateSpawners;
        }
        cells.Add(cell);
    }

    private void Queue(Entity cellEntity)
    {
        var (x, y) = cellEntity.Require<BoardPosition>().Position;
        (minY, maxY) = (Math.Min(minY, y), Math.Max(maxY, y));
        QueueColumn(x);
        if (!objectsToAddSpawnersTo.Contains(cellEntity))
            objectsToAddSpawnersTo.Add(cellEntity);
    }

    private void QueueColumn(int x)
    {
        if (!columnsToExamine.Contains(x))
            columnsToExamine.Add(x);
    }

    private void Examine(Entity cellEntity)
    {
        var cell = cellEntity.Require<Cell>();
        var position = cellEntity.Require<BoardPosition>().Position;
        var isTop =
            cell.GetGravityNeighbor(up: true) is null
            && !cell.PreventSpawning
            && !teleportLocationSystem.IsPointATeleportTarget(position);
        if (isTop && !cellEntity.HasComponent<Spawner>())
            AddSpawner(cellEntity, position);
        cellEntity.GetComponent<Spawner>()?.IsActive = isTop;
    }

    private void AddSpawner(Entity cellEntity, Point position)
    {
        cellEntity.AddComponent<Spawner>().SpawnTypes =
        [
            .. DefaultSpawn.SpawnTypes.Where(
                (_, i) => DisabledSpawnLocations.ElementAtOrDefault(i)?.Contains(position) != true
            ),
        ];
        (cellEntity.GetComponent<CellLayer>() ?? cellEntity.AddComponent<CellLayer>()).Layer = 0;
    }
}
