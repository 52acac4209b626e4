using ECS;

namespace Match3.Logic;

/// <summary>Marks a piece that is collected by bringing it to a target position.</summary>
public sealed class Collectable : Component<Collectable>;

/// <summary>Takes a hit point per update from every collectable that stands on a target.</summary>
public class CollectableSystemBase(CellLookupSystem cellLookupSystem) : ECS.System
{
    private readonly TargetSystem targets = new(cellLookupSystem);

    public override void Initialize(World world) => world.AddSystem(targets);

    public override void Update(float dt)
    {
        // One that a hit has just finished has been counted already.
        foreach (var entity in Entities)
            if (
                entity.Require<Health>() is { Hitpoints: > 0 } health
                && targets.IsPointTarget(entity.Require<BoardPosition>().Position)
            )
                health.Hitpoints--;
    }

    protected override void SetComponentTypes(ComponentList components) =>
        components.Add<Collectable>().Add<BoardPosition>().Add<Health>();

    /// <summary>The positions of the targets, apart from those that rest on something breakable.</summary>
    public sealed class TargetSystem(CellLookupSystem cellLookupSystem) : ECS.System
    {
        private readonly List<Point> targetPositions = [];

        public bool IsPointTarget(Point p) => Entities.Count > 0 && targetPositions.Contains(p);

        public override void WorldCleared() => targetPositions.Clear();

        protected override void SetComponentTypes(ComponentList components) =>
            components.Add<CollectableTarget>().Add<BoardPosition>();

        protected override void EntityAdded(Entity entity)
        {
            var position = entity.Require<BoardPosition>().Position;
            var below = cellLookupSystem.TryGetCellAtPosition(position + Point.Down);
            if (below?.FindComponentsInCell<Health>().Exists(health => health.Hitpoints >= 1) != true)
                targetPositions.Add(position);
        }
    }
}

/// <summary>Collects at the cells that pieces cannot fall out of.</summary>
public sealed class BlastCollectableSystem(CellLookupSystem cellLookupSystem) : CollectableSystemBase(cellLookupSystem)
{
    public override void Initialize(World world)
    {
        world.AddSystem(new BlastCreateTargetSystem());
        base.Initialize(world);
    }
}
