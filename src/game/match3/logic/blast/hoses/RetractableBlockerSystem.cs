/*
 * Notes hits by group id in HandleHit and acts on them in the next Update, which pops the far
 * segment of each hose hit and then lays the hoses again if segments have joined. For that it asks
 * RetractableGroupLinker for new groups and tells each start segment about its own. A rival start
 * or a design-tool edit has the hoses laid at once, without waiting for Update.
 */
using ECS;

namespace Match3.Logic;

/// <summary>Reels a hose in by one segment for each update in which it was hit; its start fires when it is left alone.</summary>
public sealed class RetractableBlockerSystem(CellLookupSystem cellLookupSystem) : ECS.System
{
    /// <summary>
    /// Holds an id once, so several hits on one hose between updates cost it a single segment.
    /// </summary>
    private readonly List<int> groupsHit = [];
    private readonly List<RetractableBlocker> blockers = [];
    private List<RetractableGroup> groups = [];
    /// <summary>
    /// Defers linking to Update, so segments added together are linked in one pass.
    /// </summary>
    private bool blockerWasAdded;

    public override void Update(float dt)
    {
        foreach (var groupId in groupsHit)
            if (FindGroup(groupId) is { } group)
                Retract(group);
        groupsHit.Clear();

        if (!blockerWasAdded)
            return;
        blockerWasAdded = false;
        CalculateConnections();
    }

    public override void WorldCleared()
    {
        groupsHit.Clear();
        groups.Clear();
    }

    protected override void SetComponentTypes(ComponentList components) =>
        components.Add<RetractableBlocker>().Add<CellElement>().Add<Hittable>().Add<CollectCondition>().Add<Attacker>();

    protected override void EntityAdded(Entity entity)
    {
        var blocker = entity.Require<RetractableBlocker>();
        blocker.OnBlockerChanged += CalculateConnections;
        blocker.OnSetAsStartPoint += HandleNewStartPoint;
        blockers.Add(blocker);
        entity.Require<DamageBlocker>().IsBlockingDamage = true;
        entity.Require<CollectCondition>().RegisterPredicate(blocker.IsStartPoint);
        entity.Require<Hittable>().Hitted += HandleHit;
        blockerWasAdded = true;
    }

    protected override void EntityRemoved(Entity entity)
    {
        var blocker = entity.Require<RetractableBlocker>();
        blocker.OnBlockerChanged -= CalculateConnections;
        blocker.OnSetAsStartPoint -= HandleNewStartPoint;
        blockers.Remove(blocker);
        entity.Require<Hittable>().Hitted -= HandleHit;
    }

    private RetractableGroup? FindGroup(int groupId) => groups.Find(group => group.GroupId == groupId);

    private void Retract(RetractableGroup group)
    {
        var end = group.Retract().Entity;
        // The end was set to block damage when it was added, so that is lifted before the point of
        // damage is dealt.
        end.GetComponent<DamageBlocker>()?.IsBlockingDamage = false;
        end.GetComponent<Health>()?.DoDamage(1, damageByMerge: false);
        // With three segments hit in separate updates, the second hit leaves the start alone and
        // it attacks; the third pops the start and drops the group.
        if (group.GroupCount == 1)
            group.StartPositionBlocker.Entity.GetComponent<Attacker>()?.Attack(0);
        else if (group.GroupCount == 0)
            groups.Remove(group);

        // The removal and the attack come in the next update, which a hit on nothing but the hose would not bring about.
        World.RequestUpdate();
    }

    private void HandleHit(Hittable.HitInfo hit)
    {
        var groupId = hit.Hittable.Entity.Require<RetractableBlocker>().GroupId;
        if (!groupsHit.Contains(groupId))
            groupsHit.Add(groupId);
    }

    private void HandleNewStartPoint(RetractableBlocker start)
    {
        var rivals = blockers.FindAll(other => other != start && other.GroupId == start.GroupId && other.StartPoint);
        // Clearing StartPoint does not raise OnSetAsStartPoint, so this does not call itself.
        rivals.ForEach(rival => rival.StartPoint = false);
        // The linker marks a start only in a group that has none, so no rival turns up then and
        // linking is not re-entered.
        if (rivals.Count > 0)
            CalculateConnections();
    }

    private void CalculateConnections()
    {
        groups = RetractableGroupLinker.CalculateGroups(blockers, cellLookupSystem);
        foreach (var blocker in blockers)
            if (blocker.StartPoint && FindGroup(blocker.GroupId) is { } group)
                blocker.InvokeGroupWasChanged(group);
    }
}
