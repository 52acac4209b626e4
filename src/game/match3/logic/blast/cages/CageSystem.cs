using ECS;

namespace Match3.Logic;

/// <summary>Keeps caged pieces from falling, matching and being hit, and frees them when the cage breaks.</summary>
public class CageSystem : ECS.System
{
    private readonly HashSet<Point> cagePositions = [];

    // Both are gone over again at the next update, for the pieces that arrive in the same batch as the cage.
    private readonly List<CellElement> cellsAdded = [];
    private readonly List<Cell> cellsRemoved = [];

    public bool IsThereACageAtPosition(Point point) => cagePositions.Contains(point);

    public override void Update(float dt)
    {
        foreach (var cageElement in cellsAdded)
            CellAdded(cageElement);
        cellsAdded.Clear();
        foreach (var cell in cellsRemoved)
            CellRemoved(cell);
        cellsRemoved.Clear();
    }

    public override void WorldCleared()
    {
        cagePositions.Clear();
        cellsRemoved.Clear();
    }

    protected static void TakeColor(Colorable? colorable, CellElement cageElement)
    {
        if (colorable is not null && !cageElement.Entity.HasComponent<Colorable>())
            cageElement.Entity.AddComponent<Colorable>().Color = colorable.Color;
    }

    /// <summary>Gives the cage the colour of the first coloured piece in it.</summary>
    protected virtual void AddColorToElementIfValid(Colorable? colorable, CellElement cellElement)
    {
        if (!cellElement.Entity.Require<Cage>().AllowAttackHit)
            TakeColor(colorable, cellElement);
    }

    protected override void SetComponentTypes(ComponentList components) => components.Add<CellElement>().Add<Cage>();

    protected override void EntityAdded(Entity entity)
    {
        var element = entity.Require<CellElement>();
        cellsAdded.Add(element);
        CellAdded(element);
        if (entity.GetComponent<BoardPosition>() is { } position)
            cagePositions.Add(position.Position);
    }

    protected override void EntityRemoved(Entity entity)
    {
        var element = entity.Require<CellElement>();
        cellsAdded.Remove(element);
        entity.GetComponent<Hittable>()?.Hitted -= OnHitted;
        if (element.Cell is { } cell)
        {
            cellsRemoved.Add(cell);
            CellRemoved(cell);
        }
        if (entity.GetComponent<BoardPosition>() is { } position)
            cagePositions.Remove(position.Position);
    }

    private static IEnumerable<Entity> CagedBy(Entity cage) =>
        cage.GetComponent<CellElement>()?.Cell?.Elements.Select(element => element.Entity).Where(piece => piece != cage)
        ?? [];

    private static void CellRemoved(Cell cell)
    {
        foreach (var element in cell.Elements)
            SetFreedom(element.Entity, mayMatch: true, isFree: true);
    }

    private static void SetFreedom(Entity piece, bool mayMatch, bool isFree)
    {
        SetEnabled<Matchable>(piece, mayMatch);
        SetEnabled<Gravity>(piece, isFree);
        SetEnabled<Hittable>(piece, isFree);
    }

    private static void SetEnabled<T>(Entity piece, bool enabled)
        where T : IComponent
    {
        if (piece.HasComponent<T>())
            piece.SetComponentEnabled<T>(enabled);
    }

    private static void OnHitted(Hittable.HitInfo hit)
    {
        var cage = hit.Hittable.Entity;
        if (hit.Attacker is null || cage.GetComponent<Health>() is not { Hitpoints: < 1 })
            return;
        foreach (var piece in CagedBy(cage))
        {
            SetEnabled<Hittable>(piece, true);
            if (piece.GetComponent<Hittable>()?.CanBeHitByHitType(Hittable.HitType.Piece) == true)
                piece.GetComponent<Health>()?.DoDamage(1, damageByMerge: false);
        }
    }

    private void CellAdded(CellElement cageElement)
    {
        var cage = cageElement.Entity;
        Colorable? firstColor = null;
        foreach (var piece in CagedBy(cage))
        {
            SetFreedom(piece, cage.Require<Cage>().AllowMatch, isFree: false);
            firstColor ??= piece.GetComponent<Colorable>();
        }
        AddColorToElementIfValid(firstColor, cageElement);

        // Moved to the end of the handlers, so that it sees the damage of the hit.
        cage.GetComponent<Hittable>()?.Hitted -= OnHitted;
        cage.GetComponent<Hittable>()?.Hitted += OnHitted;
    }
}

/// <summary>The cages of the tap-to-blast board, which always take a colour so that colour attacks can aim at them.</summary>
public sealed class BlastCageSystem : CageSystem
{
    protected override void AddColorToElementIfValid(Colorable? colorable, CellElement cellElement) =>
        TakeColor(colorable, cellElement);
}
