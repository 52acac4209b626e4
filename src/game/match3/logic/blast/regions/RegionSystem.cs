/*
 * Answers whether a point is in play and counts goal items for the active region. A null
 * ActiveRegion means that there is no restriction, so every point passes. Initialize and Reset
 * both go through Deactivate, which leaves no region active, and Reset also stores the level.
 */
using ECS;

namespace Match3.Logic;

/// <summary>Knows which part of the board is in play; no level has regions yet, so that is always the whole of it.</summary>
public sealed class RegionSystem(
    TopCellSpawnerSystem? topCellSpawnerSystem,
    List<IRegionSystemCountGoalItem> countGoalItems
) : ECS.System
{
    private int activeRegionIndex;

    public event Action<Region>? RegionDeactivated;

    public event Action<Region?>? RegionChanged;

    public Region? ActiveRegion { get; private set; }

    public Level? Level { get; private set; }

    /// <summary>
    /// Clamps the point to the two corners and checks that it did not move: for corners (2,2) and
    /// (4,4), point (5,3) becomes (4,3) and is outside, while (4,4) stays and is inside.
    /// </summary>
    public static bool IsInRegion(Point point, Region region) =>
        point.Max(region.bottomLeft).Min(region.topRight) == point;

    public override void Initialize(World world) => Deactivate();

    public void Reset(Level level)
    {
        Level = level;
        Deactivate();
    }

    public bool IsInActiveRegion(Point point) => ActiveRegion is null || IsInRegion(point, ActiveRegion);

    public int GetActiveRegionIndex() => activeRegionIndex;

    public void SetActiveRegion(int index)
    {
        activeRegionIndex = index;
        RegionChanged?.Invoke(ActiveRegion);
    }

    /// <summary>
    /// Without an active region the counters are not asked at all.
    /// </summary>
    public int CountGoalItems(Level.CollectGoal goal) =>
        ActiveRegion is null
            ? 0
            : countGoalItems.Where(item => item.IsValidItem(goal.type.Id)).Sum(item => item.Count());

    /// <summary>
    /// Without a top cell spawner nothing counts as a spawn type.
    /// </summary>
    public bool IsASpawnType(Level.CollectGoal goal) =>
        topCellSpawnerSystem?.DefaultSpawn.SpawnTypes.Exists(spawn => spawn.Type == goal.type) ?? false;

    protected override void SetComponentTypes(ComponentList components) =>
        components.Add<BoardPosition>().Add<Identifiable>().Add<CellElement>();

    private void Deactivate()
    {
        // Raised before ActiveRegion is cleared, so handlers can still read the region there.
        if (ActiveRegion is { } region)
            RegionDeactivated?.Invoke(region);
        ActiveRegion = null;
    }
}

/// <summary>Counts the goal items of some kinds within the active region.</summary>
public interface IRegionSystemCountGoalItem
{
    bool IsValidItem(string? itemId);

    int Count();
}
