using ECS;

namespace Match3.Logic;

/// <summary>Marks a blocker that is destroyed when the region it stands in is finished.</summary>
public sealed class AutoDespawner : Component<AutoDespawner>;

/// <summary>Clears the marked blockers of a finished region; the tap-to-blast board does not install it.</summary>
public sealed class AutoDespawnerSystem : ECS.System
{
    private const float HitTime = 1;

    public AutoDespawnerSystem(RegionSystem regionSystem) => regionSystem.RegionDeactivated += RegionDeactivated;

    public void RegionDeactivated(Region region)
    {
        foreach (var entity in Entities)
            if (RegionSystem.IsInRegion(entity.Require<BoardPosition>().Position, region))
                for (var hits = entity.Require<Health>().Hitpoints; hits > 0; hits--)
                    entity.Require<Hittable>().InvokeHit(entity, Hittable.HitType.Piece, HitTime);
    }

    protected override void SetComponentTypes(ComponentList components) =>
        components.Add<BoardPosition>().Add<AutoDespawner>().Add<Health>().Add<Hittable>();
}
