/*
 * Looks up cells, pieces and their components for the booster code without changing the board. The
 * searches start either from the cell entities, going through the elements of each cell, or from
 * the piece entities themselves, matched by position. FindExposed serves the searches for things
 * to hit or fire, and FindShownPiece those for what is seen on screen.
 */
using ECS;
using Match3.Visuals;

namespace Match3.Logic;

// Finding cells and pieces; every call reads the board as it is at that moment.
public sealed partial class LevelSimulationBoosterModifer
{
    private List<Entity> Entities => levelSimulation.World.Entities;

    /// <summary>
    /// Evaluated lazily, so each use walks the entities again; the public methods copy their
    /// results into a collection before returning.
    /// </summary>
    private IEnumerable<Entity> CellEntities => Entities.Where(entity => entity.HasComponent<Cell>());

    /// <summary>Of what lies under the pieces, only the first in each cell is found.</summary>
    public List<Hittable> FindHittables(Predicate<Point>? predicate = null) => FindExposed<Hittable>(predicate);

    /// <inheritdoc cref="FindHittables"/>
    public List<Attacker> FindAttackers(Predicate<Point>? predicate = null) => FindExposed<Attacker>(predicate);

    public HashSet<Point> FindSelectableLocations() =>
        [.. CellEntities.Where(cell => cell.Require<Cell>().IsInActiveRegion()).Select(PositionOf)];

    /// <summary>The plain, free pieces in play, which may be turned into power pieces.</summary>
    public List<Entity> FindReplacableEntities() =>
        Entities.FindAll(entity =>
            entity.HasComponent<Clickable>()
            && entity.HasComponent<Colorable>()
            && !entity.HasComponent<Power>()
            && entity.GetComponent<CellElement>()?.Cell is { } cell
            && cell.IsInActiveRegion()
            && cell.FindComponentInCell<Cage>() is null
        );

    public Cell? GetCellAtLocation(Point location) => levelSimulation.FindCellFromPosition(location);

    /// <summary>A large piece is found only at its own position.</summary>
    public T? GetComponentAtLocation<T>(Point location)
        where T : class, IComponent =>
        GetCellAtLocation(location)
            ?.Elements.Select(element => element.Entity)
            .FirstOrDefault(entity =>
                entity.HasComponent<T>()
                && entity.HasComponent<CellLayer>()
                && (entity.GetComponent<BoardPosition>()?.Position ?? location) == location
            )
            ?.GetComponent<T>();

    /// <summary>
    /// Matches only the piece's own position, so the other cells of a large piece give null.
    /// </summary>
    public Entity? FindVisualEntityAtLocation(Point location) =>
        FindShownPiece(piece => PositionOf(piece) == location)?.Reference;

    /// <summary>Finds a large piece from any of its cells.</summary>
    public EntityReference? FindVisualEntityReferenceAtLocation(Point location) =>
        FindShownPiece(piece =>
        {
            // A piece at (2, 3) of size (2, 2) is found from (3, 4), offset (1, 1), but not from
            // (4, 3), where the offset of 2 reaches the size. Offset zero is accepted whatever the
            // size says.
            var (offset, size) = (location - PositionOf(piece), piece.Require<CellElement>().Size);
            return offset == Point.Zero || (offset is { X: >= 0, Y: >= 0 } && offset.X < size.X && offset.Y < size.Y);
        });

    /// <summary>
    /// The sort is stable, so positions that compare as equal keep the order of their entities.
    /// </summary>
    public List<Point> GetSortedLocations(Predicate<Point> filter, Comparison<Point> comparison) =>
        [.. CellEntities.Select(PositionOf).Where(filter.Invoke).Order(Comparer<Point>.Create(comparison))];

    /// <summary>
    /// Takes the first match in entity order, on layer 0 only, so overlays and underlays are passed
    /// over.
    /// </summary>
    private EntityReference? FindShownPiece(Predicate<Entity> predicate) =>
        Entities
            .Find(entity =>
                entity.HasComponent<CellElement>()
                && entity.HasComponent<BoardPosition>()
                && entity.HasComponent<EntityReference>()
                && entity.GetComponent<CellLayer>() is { Layer: 0 }
                && predicate(entity)
            )
            ?.Require<EntityReference>();

    private List<T> FindExposed<T>(Predicate<Point>? predicate)
        where T : class, IComponent
    {
        List<T> found = [];
        // A null predicate lets every cell through, since null is not equal to false.
        foreach (var cell in CellEntities.Where(cell => predicate?.Invoke(PositionOf(cell)) != false))
        {
            var tookUnderlay = false;
            foreach (var element in cell.Require<Cell>().Elements)
            {
                // Elements without a CellLayer are left out. The Contains test keeps a component
                // that turns up in several cells from being listed, and so hit, more than once.
                if (
                    element.Entity.GetComponent<T>() is not { } component
                    || element.Entity.GetComponent<CellLayer>() is not { Layer: var layer }
                    || (layer < 0 && tookUnderlay)
                    || found.Contains(component)
                )
                    continue;
                // Set only when an underlay is really taken: with matching elements on layers 0,
                // -1 and -2, in that order, the first two are found and the third is skipped,
                // while an underlay lacking the component does not use up the place.
                tookUnderlay |= layer < 0;
                found.Add(component);
            }
        }
        return found;
    }
}
