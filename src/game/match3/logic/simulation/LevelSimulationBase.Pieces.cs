using ECS;

namespace Match3.Logic;

// Making pieces, placing them in their cells, and saving and restoring them.
public abstract partial class LevelSimulationBase
{
    private readonly Dictionary<string, string> spawnOverrides = [];

    /// <summary>The piece has its template's values, but not yet any from the level or the spawn type.</summary>
    public event Action<Entity>? PieceCreated;

    public bool LastPieceCreatedBySpawner { get; set; }

    public abstract bool IsNonTemplateComponentsAllowedOnEntity(string pieceId);

    public abstract bool CanAssignRandomColorAtSpawn(Entity entity);

    public abstract Colorable.ColorType GetRandomSpawnColor();

    /// <summary>Has every piece of one kind made as another kind from now on.</summary>
    public void SetSpawnOverride(string id, string replacementId) => spawnOverrides.Add(id, replacementId);

    public string GetSpawnOverride(string id) => spawnOverrides.GetValueOrDefault(id, id);

    /// <summary>Makes a piece, which the caller then puts into a cell; none when the kind has no template.</summary>
    public Entity? CreatePiece(string? pieceId, Point location)
    {
        var id = GetSpawnOverride(pieceId ?? "");
        if (Database.FindTemplate(id) is not { } template)
            return null;
        var piece = World.CreateEntity();
        template.AddToEntity(piece);
        piece.AddComponent<Identifiable>().Id = id;
        piece.GetComponent<BoardPosition>()?.Position = location;
        PieceCreated?.Invoke(piece);
        return piece;
    }

    public Entity? CreatePieceAt(string? pieceId, Point location)
    {
        LastPieceCreatedBySpawner = false;
        return CreatePiece(pieceId, location);
    }

    public Entity? SpawnerSystemCreatePiece(string? pieceId, Point location)
    {
        LastPieceCreatedBySpawner = true;
        return CreatePiece(pieceId, location);
    }

    /// <summary>Draws a colour for every piece whose colour is still Random, in creation order.</summary>
    public void ApplyRandomColors()
    {
        for (var i = 0; i < World.Entities.Count; i++)
        {
            var entity = World.Entities[i];
            if (
                entity.GetComponent<Colorable>() is { Color: Colorable.ColorType.Random } colorable
                && entity.HasComponent<Identifiable>()
                && CanAssignRandomColorAtSpawn(entity)
            )
                colorable.Color = GetRandomSpawnColor();
        }
    }

    /// <summary>Puts every element into the cells at its position; works before the cells are linked.</summary>
    public void FindCellElementCellReferences()
    {
        for (var i = 0; i < World.Entities.Count; i++)
        {
            var entity = World.Entities[i];
            if (
                entity.GetComponent<CellElement>() is { } element
                && entity.GetComponent<BoardPosition>() is { } position
            )
                PlaceInCells(element, position.Position);
        }
    }

    /// <summary>Searches the entities, so it also finds cells that no system has yet.</summary>
    public Cell? FindCellFromPosition(Point position)
    {
        foreach (var entity in World.Entities)
            if (entity.GetComponent<Cell>() is { } cell && entity.GetComponent<BoardPosition>()?.Position == position)
                return cell;
        return null;
    }

    /// <summary>Every entity that has a kind, with all of its component values.</summary>
    public List<EntityType> GetState() =>
        [
            .. World
                .Entities.Where(entity => entity.HasComponent<Identifiable>())
                .Select(entity => new EntityType(
                    entity.Require<Identifiable>().Id,
                    entity.ToJsonDeterministic([typeof(Identifiable)])
                )),
        ];

    /// <summary>Rebuilds the board from a state; goals and the random sequence are not part of it.</summary>
    public void SetState(IEnumerable<EntityType> entities)
    {
        World.InitializeSystems();
        // A goal bears the id of the kind that it collects, and would come back as a stray piece of that kind.
        BuildBoard(entities.Where(entry => entry.GetDeserializedEntity()?.HasComponent<CollectGoal>() != true));
        World.Update(0);
    }

    private void BuildBoard(IEnumerable<EntityType> elements)
    {
        World.Clear();
        foreach (var element in elements)
            CreatePiece(element.Id, Point.Zero)
                ?.DeserializeComponentsFromJson(element.Data, IsNonTemplateComponentsAllowedOnEntity(element.Id ?? ""));
        FindCellElementCellReferences();
    }

    private void PlaceInCells(CellElement element, Point position)
    {
        if (FindCellFromPosition(position) is not { } anchor)
            return;
        element.Cell = anchor;
        if (!element.IsMega)
            return;
        for (var x = 0; x < element.Size.X; x++)
        for (var y = 0; y < element.Size.Y; y++)
            if (FindCellFromPosition(position + new Point(x, y)) is { } cell && !cell.Elements.Contains(element))
                cell.AddElement(element);
    }
}
