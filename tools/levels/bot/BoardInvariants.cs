/*
 * Looks for the first broken rule on a board and words it as the end of a sentence. FindFault
 * first makes sure that no game system is still running, since pieces in motion would break the
 * other rules, and then asks FaultOf about each entity. Cells are checked for what they hold,
 * pieces for their place, health and support, and other entities pass.
 */
using ECS;
using Match3.Logic;

namespace Orvelind.Tools.Levels;

/// <summary>What has to hold of every board between two taps.</summary>
public static class BoardInvariants
{
    /// <summary>The first thing that is wrong, or none.</summary>
    public static string? FindFault(LevelSimulationBlast simulation) =>
        simulation.AreGameSystemsRunning()
            ? "the turn never came to rest"
            : simulation.World.Entities.Select(FaultOf).FirstOrDefault(fault => fault is not null);

    private static string? FaultOf(Entity entity)
    {
        var fault =
            entity.GetComponent<Cell>() is { } cell ? FaultOf(cell)
            : entity.GetComponent<CellElement>() is { } element ? FaultOf(element)
            : null;
        return fault is null
            ? null
            : $"the {entity.Require<Identifiable>().Id} at {entity.Require<BoardPosition>().Position} {fault}";
    }

    /// <summary>
    /// A removed piece is reported before a crowded layer or an empty spawner cell. Pieces without
    /// a layer, or with a negative one, may share a cell.
    /// </summary>
    private static string? FaultOf(Cell cell)
    {
        foreach (var element in cell.Elements)
            if (element.Entity.IsRemoved)
                return "holds a piece that is gone";
            else if (
                element.Entity.GetComponent<CellLayer>() is { Layer: >= 0 and var layer }
                && SpawnerSystem.CountCellElementsWithLayer(cell, layer) > 1
            )
                return $"holds two pieces on layer {layer}";
        return cell.Entity.GetComponent<Spawner>() is { IsActive: true } && IsFree(cell, 0) ? "was not refilled" : null;
    }

    private static string? FaultOf(CellElement element)
    {
        var piece = element.Entity;
        // A piece without a cell gives null on the left, which differs from its position and so is
        // reported too.
        if (element.Cell?.Entity.Require<BoardPosition>().Position != piece.Require<BoardPosition>().Position)
            return "is off the board";
        if (piece.GetComponent<Health>() is { Hitpoints: < 1 })
            return "is destroyed but still there";
        return piece.IsComponentEnabled<Gravity>() && !IsSupported(element) ? "is floating" : null;
    }

    /// <summary>
    /// One foot is enough: a piece two cells wide with a gap under one half and a piece under the
    /// other is supported. The board's lower edge, where there is no cell below, also supports.
    /// </summary>
    private static bool IsSupported(CellElement element)
    {
        // The walk's progress is kept in the element, so it has to be restarted before each use.
        element.BeginIterateHorizontal();
        while (element.IterateHorizontal() is { } foot)
            if (
                foot.GetGravityNeighbor(up: false)?.Require<Cell>() is not { } below
                || !IsFree(below, element.Entity.Require<CellLayer>().Layer)
            )
                return true;
        return false;
    }

    private static bool IsFree(Cell cell, int layer) => !BlastGravitySystem.HasCellAnyElementsWithLayer(cell, layer);
}
