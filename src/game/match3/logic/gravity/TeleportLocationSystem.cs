using ECS;

namespace Match3.Logic;

/// <summary>Knows where teleports come out, going by their targets at the moment they joined.</summary>
public sealed class TeleportLocationSystem : ECS.System
{
    private readonly HashSet<Point> targetPoints = [];

    public bool IsPointATeleportTarget(Point p) => targetPoints.Contains(p);

    public override void WorldCleared() => targetPoints.Clear();

    protected override void SetComponentTypes(ComponentList components) =>
        components.Add<BoardPosition>().Add<Teleport>();

    protected override void EntityAdded(Entity entity) => targetPoints.Add(entity.Require<Teleport>().Target);

    protected override void EntityRemoved(Entity entity) => targetPoints.Remove(entity.Require<Teleport>().Target);
}
