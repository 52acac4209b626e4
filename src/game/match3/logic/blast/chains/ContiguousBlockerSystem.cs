using ECS;

namespace Match3.Logic;

/// <summary>Breaks the posts that attacks hit, and removes a chain, unseen by the goals, when all of its posts are broken.</summary>
public sealed class ContiguousBlockerSystem(LevelSimulationBase simulationBase)
    : ContiguousBlockerSystemBase(simulationBase)
{
    protected override void EntityAdded(Entity entity)
    {
        base.EntityAdded(entity);
        entity.Require<Hittable>().Hitted += HandleHit;
    }

    protected override void EntityRemoved(Entity entity)
    {
        base.EntityRemoved(entity);
        entity.Require<Hittable>().Hitted -= HandleHit;
    }

    private void HandleHit(Hittable.HitInfo hit)
    {
        if (hit.AttackOrigin is not { } origin)
            return;
        var blocker = hit.Hittable.Entity.Require<ContiguousBlocker>();
        blocker.DoHit(origin);
        UpdateBrokenBlockersLeftInGroup(blocker.GroupId);
        CheckToRemoveChainsIfAble(blocker.GroupId);
    }

    private void CheckToRemoveChainsIfAble(int groupId)
    {
        var members = MembersOf(groupId);
        if (!members.TrueForAll(member => member.Broken))
            return;

        // The later hits of the same blast still reach the posts, which must not leave twice.
        foreach (var member in members.Where(member => !member.Entity.IsRemoved))
        {
            member.RemovedAsChain();
            member.Entity.Remove();
        }
    }
}
