/*
 * Holds the posts of all chains in one list and derives two things from it: the links between
 * posts and the counts that each post carries. Counts are written at once, whereas links wait
 * behind a dirty flag until the next update, where ContiguousGroups rebuilds them. Posts report
 * changes through events, which the derived systems extend with their own reactions to hits or
 * edits. The factory picks the derived system.
 */
using ECS;

namespace Match3.Logic;

/// <summary>Keeps the posts of every chain linked and counted.</summary>
public abstract class ContiguousBlockerSystemBase(LevelSimulationBase simulationBase) : ECS.System
{
    /// <summary>
    /// Many changes between two updates cost one relinking, which goes over all groups.
    /// </summary>
    private bool isDirty;

    /// <summary>In the order in which they joined.</summary>
    protected List<ContiguousBlocker> Blockers { get; } = [];

    protected LevelSimulationBase Simulation => simulationBase;

    public override void Update(float dt)
    {
        if (!isDirty)
            return;
        isDirty = false;
        ContiguousGroups.SetLinksOnGroups(Blockers, simulationBase);
    }

    protected void MakeDirty() => isDirty = true;

    protected virtual void HandleGroupIdChanged(ContiguousBlocker blocker) => MakeDirty();

    protected virtual void HandleBrokenStateChanged(ContiguousBlocker blocker) { }

    protected void UpdateGroupSize(int groupId)
    {
        var members = MembersOf(groupId);
        members.ForEach(member => member.UpdateGroupSize(members.Count));
    }

    /// <summary>
    /// With three posts of which two are broken, all three are told 2.
    /// </summary>
    protected void UpdateBrokenBlockersLeftInGroup(int groupId)
    {
        var members = MembersOf(groupId);
        var broken = members.Count(member => member.Broken);
        members.ForEach(member => member.UpdateBrokenBlockersInGroup(broken));
    }

    /// <summary>
    /// The result is a new list, so a caller can remove members from the board while walking
    /// through it, although each removal shrinks Blockers.
    /// </summary>
    protected List<ContiguousBlocker> MembersOf(int groupId) =>
        [.. ContiguousGroups.GetBlockersInGroup(Blockers, groupId)];

    protected override void SetComponentTypes(ComponentList components) =>
        components.Add<ContiguousBlocker>().Add<CellElement>().Add<Hittable>();

    protected override void EntityAdded(Entity entity)
    {
        var blocker = entity.Require<ContiguousBlocker>();
        blocker.OnGroupIdChanged += HandleGroupIdChanged;
        blocker.OnBrokenStateChanged += HandleBrokenStateChanged;
        Blockers.Add(blocker);
        // Must follow the Add above, or the new post would be missing from its own group's counts.
        UpdateGroupSize(blocker.GroupId);
        UpdateBrokenBlockersLeftInGroup(blocker.GroupId);
        MakeDirty();
    }

    protected override void EntityRemoved(Entity entity)
    {
        var blocker = entity.Require<ContiguousBlocker>();
        blocker.OnGroupIdChanged -= HandleGroupIdChanged;
        blocker.OnBrokenStateChanged -= HandleBrokenStateChanged;
        Blockers.Remove(blocker);
    }
}

/// <summary>Chooses between the chains of a game and those of a board that is being designed.</summary>
public static class ContiguousBlockerSystemFactory
{
    /// <summary>
    /// Compares for equality, so Runtime combined with another flag gives the editor system.
    /// </summary>
    public static ContiguousBlockerSystemBase Create(LevelSimulationBase simulation, LevelSimulationInitFlags flags) =>
        flags == LevelSimulationInitFlags.Runtime
            ? new ContiguousBlockerSystem(simulation)
            : new ContiguousBlockerEditorSystem(simulation);
}
