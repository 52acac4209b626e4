using ECS;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Flashes the teleports that falling pieces pass through.</summary>
public sealed class VisualTeleportSystem : VisualSystem
{
    private readonly Dictionary<Point, VisualTeleport> teleportsIn = [];
    private readonly Dictionary<Point, VisualTeleport> teleportsOut = [];

    [Authored, Required]
    private BlastVisualGravitySystem gravitySystem = null!;

    public void TriggerVisualTeleportInAt(Point point) => teleportsIn.GetValueOrDefault(point)?.PlayPieceInEffect();

    public void TriggerVisualTeleportOutAt(Point point) => teleportsOut.GetValueOrDefault(point)?.PlayPieceOutEffect();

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
        if (logicEntity.FindRenderable()?.SceneObject?.Get<VisualTeleport>() is not { } visual)
            return;
        teleportsIn.TryAdd(logicEntity.Require<BoardPosition>().Position, visual);
        teleportsOut.TryAdd(logicEntity.Require<Teleport>().Target, visual);
    }

    // On a retry the pool hands the same objects out again, perhaps to other teleports.
    protected override void LogicWorldCleared()
    {
        teleportsIn.Clear();
        teleportsOut.Clear();
    }
}
