/*
 * Rebuilds the links between cells in one batch after a cell is added or removed, MakeDirty is
 * called or a watched blocker runs out of hit points. Those events only raise a flag, and the next
 * Update does the work on a fresh CellGrid. The rebuild clears the old links, finds which cell
 * feeds each one, sets the fall links and the links to the surrounding cells, and last lets cells
 * with a Gravitation redirect their own pieces.
 */
using ECS;

namespace Match3.Logic;

/// <summary>Links each cell to the eight around it, and to the cells that its pieces come from and fall into.</summary>
public sealed class CellNeighborSystem(IGravitySystem gravitySystem, EdgeBlockerSystem? edgeBlockerSystem) : ECS.System
{
    // Each link is set from both ends, so half of the directions reach all eight.
    private static readonly Point[] ForwardDirections = [new(1, 0), new(0, 1), new(1, 1), new(-1, 1)];

    private bool isDirty;

    public static bool CellAllowsForGravityDropThrough(BoardPosition boardPosition) =>
        boardPosition.Entity.GetComponent<Cell>()?.FindComponentInCell<AllowGravityDropThrough>() is not null;

    /// <summary>Whether the cell is occupied, and only by things that do not fall.</summary>
    public static bool CellHasNoGravity(BoardPosition boardPosition) =>
        boardPosition.Entity.GetComponent<Cell>() is { Elements.Count: > 0 } cell
        && cell.FindComponentInCell<Gravity>() is null;

    public static Teleport? TryFindTelport(Cell cell) => cell.FindComponentInCell<Teleport>();

    /// <summary>
    /// Without an edge blocker system, no edge counts as blocked.
    /// </summary>
    public bool BlockedByEdgeBlocker(Cell first, Cell second) =>
        edgeBlockerSystem?.EdgeBlockerExistsBetweenCells(first, second) ?? false;

    /// <summary>Has the links recomputed at the next update; moving pieces alone never does.</summary>
    public void MakeDirty() => isDirty = true;

    public override void Update(float dt)
    {
        if (!isDirty)
            return;
        // Lowered before the rebuild, so that a change reported while it runs still brings another
        // at the next update.
        isDirty = false;
        RefreshNeighbors();
    }

    protected override void SetComponentTypes(ComponentList components) => components.Add<BoardPosition>().Add<Cell>();

    protected override void EntityAdded(Entity entity) => MakeDirty();

    protected override void EntityRemoved(Entity entity) => MakeDirty();

    private void RefreshNeighbors()
    {
        var grid = new CellGrid(Entities);
        // Linking a cell also writes to its neighbours, so clearing must be finished before the
        // first link is set; otherwise it would wipe links made for earlier cells.
        foreach (var cell in grid.Cells)
            cell.ClearNeighbors();

        foreach (var cell in grid.Cells)
        {
            if (!TryFindUpstream(grid, cell, out var upstream))
                continue;
            SetGravityNeighbors(grid, cell, upstream);
            CalculateCellNeighbors(grid, cell);
        }

        // Must follow the general pass, because it overwrites the downward link which that pass
        // may have set.
        foreach (var cell in grid.Cells)
            if (cell.Entity.GetComponent<Gravitation>() is { } gravitation)
                SetGravitationNeighbors(cell, grid.NextInLine(cell, gravitation.PointDirection));
    }

    /// <summary>Finds the cell that feeds this one; false when pieces pass this one by, so that it gets no links.</summary>
    private bool TryFindUpstream(CellGrid grid, Cell cell, out Cell? upstream)
    {
        var against = -gravitySystem.GetGravityDirection();
        upstream = grid.NextInLine(cell, against);
        // A cell with a Gravitation sends its pieces its own way, so it does not count as the
        // feeder here.
        if (upstream?.Entity.HasComponent<Gravitation>() == true)
            upstream = null;
        // With sideways gravity nothing is skipped, and the next cell in line is the feeder as it
        // stands.
        if (against.Y == 0)
            return true;

        // With gravity (0, -1) and a drop-through blocker at y = 1, the cell at y = 0 skips it and
        // is fed from y = 2, while the blocker's own cell returns false. If no cell is left beyond
        // the blocker, upstream ends as null and the result is still true.
        while (upstream is not null)
        {
            var passedThrough = IsPassedThrough(upstream);
            if (passedThrough)
            {
                Watch(upstream.FindComponentInCell<Health>());
                upstream = grid.NextInLine(upstream, against);
                if (upstream is null)
                    break;
            }
            else if (IsStationary(upstream) && upstream.FindComponentInCell<HittableSpawner>() is not null)
                upstream.FindComponentsInCell<Health>().ForEach(Watch);

            if (IsPassedThrough(cell))
                return false;
            if (!passedThrough)
                break;
        }
        return true;
    }

    private void SetGravityNeighbors(CellGrid grid, Cell cell, Cell? upstream)
    {
        // A teleport that leads here replaces the cell upstream as the source, and both ends are
        // linked.
        if (grid.TeleportInto(cell) is { } entry)
        {
            cell.SetGravityNeighbor(entry.Entity, up: true);
            entry.SetGravityNeighbor(cell.Entity, up: false);
        }
        else if (upstream is not null && TryFindTelport(upstream) is null)
        {
            // The two ends can differ: PreventFall upstream empties only this cell's upward link,
            // while an edge blocker holds back only the upstream cell's downward link.
            cell.SetGravityNeighbor(upstream.PreventFall ? null : upstream.Entity, up: true);
            if (!BlockedByEdgeBlocker(cell, upstream))
                upstream.SetGravityNeighbor(cell.Entity, up: false);
        }
    }

    private static void SetGravitationNeighbors(Cell cell, Cell? next)
    {
        if (next is not null && TryFindTelport(next) is not null)
            next = null;
        // Written even when next is null, which erases the downward link left by the general pass.
        cell.SetGravityNeighbor(next?.Entity, up: false);
        if (next is not null && next.Entity.HasComponent<Gravitation>())
            next.SetGravityNeighbor(cell.Entity, up: true);
    }

    private static void CalculateCellNeighbors(CellGrid grid, Cell cell)
    {
        foreach (var direction in ForwardDirections)
        {
            if (grid.Adjacent(cell, direction) is not { } neighbor)
                continue;
            cell.SetNeighbor(direction, neighbor.Entity);
            neighbor.SetNeighbor(-direction, cell.Entity);
        }
    }

    private static bool IsStationary(Cell cell) => CellHasNoGravity(cell.Entity.Require<BoardPosition>());

    private static bool IsPassedThrough(Cell cell) =>
        IsStationary(cell) && CellAllowsForGravityDropThrough(cell.Entity.Require<BoardPosition>());

    // A blocker that shapes the links stops doing so when it is destroyed.
    private void Watch(Health? health)
    {
        if (health is null)
            return;
        // Every rebuild comes here again for the same blocker, as do several cells that look past
        // it. Removing the handler first keeps it subscribed once, and removing an absent one does
        // nothing.
        health.HealthChanged -= OnWatchedHealthChanged;
        health.HealthChanged += OnWatchedHealthChanged;
    }

    /// <summary>
    /// The |= keeps an earlier request standing when a later change leaves hit points above zero.
    /// </summary>
    private void OnWatchedHealthChanged(Health health) => isDirty |= health.Hitpoints <= 0;
}
