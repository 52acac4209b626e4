using ECS;

namespace Match3.Logic;

/// <summary>Rearranges a board on which nothing can be tapped.</summary>
public interface IShuffleSystem
{
    /// <summary>Raised before the pieces move; handlers must not change the list.</summary>
    event Action<List<Entity>>? ShuffleStarted;

    /// <summary>Raised when the pieces are in their new cells and regrouped.</summary>
    event Action<List<Entity>>? ShuffleComplete;

    /// <summary>The last update found nothing to tap, and no way to rearrange the pieces into a pair.</summary>
    bool NoPossibleMatches { get; set; }
}

/// <summary>Puts two pieces of one colour side by side and deals the other coloured pieces out at random.</summary>
public abstract class ShuffleSystemBase(
    IGravitySystem gravitySystem,
    IRandom random,
    SpawnerSystem spawnerSystem,
    PowerMatchSystem powerMatchSystem
) : ECS.System, IShuffleSystem
{
    public event Action<List<Entity>>? ShuffleStarted;

    public event Action<List<Entity>>? ShuffleComplete;

    public bool NoPossibleMatches { get; set; }

    protected PowerMatchSystem PowerMatchSystem => powerMatchSystem;

    public abstract bool AnyPossibleMatches();

    /// <summary>Finds two adjacent cells that both hold a piece which takes part in the shuffle.</summary>
    public Cell? TryFindCellWithAtleastOneMatchableNeighbor(out Cell? otherCell)
    {
        foreach (var element in PlacedElements())
        {
            // A caged neighbour will not do: it stays where it is, and would end up sharing its cell.
            otherCell = element
                .Cell?.Neighbors.Select(neighbor => neighbor.Require<Cell>())
                .FirstOrDefault(cell => cell.Elements.Exists(other => other.Entity.MatchTypes(ComponentTypes)));
            if (otherCell is not null)
                return element.Cell;
        }
        return otherCell = null;
    }

    public override void Update(float dt)
    {
        NoPossibleMatches = false;
        if (gravitySystem.AnyFalling || spawnerSystem.AnySpawing || Entities.Count == 0 || AnyPossibleMatches())
            return;

        random.ShuffleList(Entities);
        if (
            TryFindCellWithAtleastOneMatchableNeighbor(out var otherCell) is not { } cell
            || FindPair() is not var (first, second)
        )
        {
            NoPossibleMatches = true;
            return;
        }

        ShuffleStarted?.Invoke(Entities);
        var elements = PlacedElements().ToList();
        var freeCells = elements
            .Select(element => element.Cell)
            .Where(other => other != cell && other != otherCell)
            .ToList();
        elements.ForEach(element => element.Cell = null);
        (first.Cell, second.Cell) = (cell, otherCell);
        random.ShuffleList(freeCells);
        foreach (var (element, freeCell) in elements.Except([first, second]).Zip(freeCells))
            element.Cell = freeCell;
        UpdateBoardMatchesAfterShuffle(dt);
        ShuffleComplete?.Invoke(Entities);
    }

    protected abstract void UpdateBoardMatchesAfterShuffle(float dt);

    protected override void SetComponentTypes(ComponentList components) =>
        components.Add<Matchable>().Add<Colorable>().Add<CellElement>();

    private IEnumerable<CellElement> PlacedElements() =>
        Entities.Select(entity => entity.Require<CellElement>()).Where(element => element.Cell is not null);

    private (CellElement First, CellElement Second)? FindPair()
    {
        Dictionary<Colorable.ColorType, CellElement> firstOfColor = [];
        foreach (var element in PlacedElements())
        {
            var color = element.Entity.Require<Colorable>().Color;
            if (!firstOfColor.TryAdd(color, element))
                return (firstOfColor[color], element);
        }
        return null;
    }
}
