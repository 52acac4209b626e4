/*
 * Links the gravity system's reports of teleporting pieces to the visuals that flash. Each
 * teleport with a visual is entered under its own cell and under its target cell when its entity
 * is added. A report then goes from cell to teleport to visual, and a cell with no entry is passed
 * over.
 */
using ECS;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Flashes the teleports that falling pieces pass through.</summary>
public sealed class VisualTeleportSystem : VisualSystem
{
    private readonly Dictionary<Point, Teleport> teleportsIn = [];
    private readonly Dictionary<Point, Teleport> teleportsOut = [];
    private readonly Dictionary<Teleport, VisualTeleport> visualTeleports = [];

    [Authored]
    private BlastVisualGravitySystem gravitySystem = null!;

    public void TriggerVisualTeleportInAt(Point point)
    {
        if (teleportsIn.TryGetValue(point, out var teleport))
            visualTeleports.GetValueOrDefault(teleport)?.PlayPieceInEffect();
    }

    public void TriggerVisualTeleportOutAt(Point point)
    {
        if (teleportsOut.TryGetValue(point, out var teleport))
            visualTeleports.GetValueOrDefault(teleport)?.PlayPieceOutEffect();
    }

    protected override void SetLogicComponentTypes(ECS.System.ComponentList components)
    {
        components.Add<BoardPosition>();
        components.Add<Teleport>();
    }

    protected override void LogicInitialize(World logicWorld)
    {
        gravitySystem.PieceTeleportingInAt += TriggerVisualTeleportInAt;
        gravitySystem.PieceTeleportingOutAt += TriggerVisualTeleportOutAt;
    }

    protected override void LogicEntityAdded(Entity logicEntity)
    {
        // A teleport whose look is missing or has no VisualTeleport is left out of all three
        // tables, so reports for its cells find nothing to flash.
        if (logicEntity.FindRenderable()?.SceneObject?.Get<VisualTeleport>() is not { } visual)
            return;
        var teleport = logicEntity.Require<Teleport>();
        teleportsIn.TryAdd(logicEntity.Require<BoardPosition>().Position, teleport);
        // Where two teleports share a target, the one added first keeps the cell and its exit is
        // the one that flashes.
        teleportsOut.TryAdd(teleport.Target, teleport);
        visualTeleports[teleport] = visual;
    }

    // On a retry the pool hands the same objects out again, perhaps to other teleports.
    protected override void LogicWorldCleared()
    {
        teleportsIn.Clear();
        teleportsOut.Clear();
        visualTeleports.Clear();
    }
}
