using System.Collections.Immutable;
using ECS;

namespace Match3.Logic;

/// <summary>One square of the board: what stands in it, and its links to the cells around it.</summary>
public sealed class Cell : Component<Cell>
{
    private static readonly Point[] Orthogonal = [Point.Down, Point.Left, Point.Right, Point.Up];

    private readonly Entity?[] neighbors = new Entity?[9];
    private readonly Entity?[] gravityNeighbors = new Entity?[2];
    private ImmutableArray<Entity>? orthogonalNeighbors;
    private bool isInActiveRegion = true;

    public event Action<CellElement>? ElementAdded;
    public event Action<CellElement>? ElementRemoved;
    public event Action? PropertyChanged;

    /// <summary>In the order in which they arrived.</summary>
    public List<CellElement> Elements { get; } = [];

    /// <summary>The cell entities below, left, right and above, as far as they exist.</summary>
    public ImmutableArray<Entity> Neighbors =>
        orthogonalNeighbors ??= [.. Orthogonal.Select(GetNeighbor).OfType<Entity>()];

    public bool HasMega => Elements.Exists(element => element.IsMega);

    [JsonSerializable("preventFall")]
    public bool PreventFall
    {
        get;
        set => SetFlag(ref field, value);
    }

    [JsonSerializable("preventSpawning")]
    public bool PreventSpawning
    {
        get;
        set => SetFlag(ref field, value);
    }

    [JsonSerializable("collectionPoint")]
    public bool CollectionPoint
    {
        get;
        set => SetFlag(ref field, value);
    }

    public static int PointToIndex(Point direction) =>
        direction is { X: >= -1 and <= 1, Y: >= -1 and <= 1 }
            ? direction.X + 3 * direction.Y + 4
            : throw new ArgumentException("direction must be within the range -1..1");

    public Entity? GetNeighbor(Point direction) => neighbors[PointToIndex(direction)];

    public Entity? GetNeighbor(int direction) => neighbors[direction];

    public Cell? GetNeighborCell(Point direction) => GetNeighbor(direction)?.GetComponent<Cell>();

    public void SetNeighbor(Point direction, Entity? neighbor)
    {
        neighbors[PointToIndex(direction)] = neighbor;
        orthogonalNeighbors = null;
    }

    /// <summary>The cell entity that pieces come from (up) or fall into; not always an adjacent one.</summary>
    public Entity? GetGravityNeighbor(bool up) => gravityNeighbors[up ? 1 : 0];

    public void SetGravityNeighbor(Entity? neighbor, bool up) => gravityNeighbors[up ? 1 : 0] = neighbor;

    public void ClearNeighbors()
    {
        Array.Clear(neighbors);
        Array.Clear(gravityNeighbors);
        orthogonalNeighbors = null;
    }

    public void AddElement(CellElement element)
    {
        Elements.Add(element);
        element.OccupiedCells.Add(this);
        ElementAdded?.Invoke(element);
    }

    public void RemoveElement(CellElement element)
    {
        Elements.Remove(element);
        element.OccupiedCells.Remove(this);
        ElementRemoved?.Invoke(element);
    }

    public bool IsInActiveRegion() => isInActiveRegion;

    public void SetIsInActiveRegion(bool value) => isInActiveRegion = value;

    /// <summary>The component of the first element that has one.</summary>
    public T? FindComponentInCell<T>()
        where T : class, IComponent
    {
        foreach (var element in Elements)
            if (element.Entity.GetComponent<T>() is { } component)
                return component;
        return null;
    }

    public List<T> FindComponentsInCell<T>()
        where T : class, IComponent => [.. Elements.Select(element => element.Entity.GetComponent<T>()).OfType<T>()];

    // The other flags come with each level's own cell data.
    public override void Clone(Cell source) => PreventFall = source.PreventFall;

    private void SetFlag(ref bool flag, bool value)
    {
        if (flag == value)
            return;
        flag = value;
        PropertyChanged?.Invoke();
    }
}
