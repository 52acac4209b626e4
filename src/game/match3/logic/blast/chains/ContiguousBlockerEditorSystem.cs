using ECS;

namespace Match3.Logic;

/// <summary>Keeps the chains in step with a designer's edits; hits do not break them.</summary>
public sealed class ContiguousBlockerEditorSystem(LevelSimulationBase simulationBase)
    : ContiguousBlockerSystemBase(simulationBase)
{
    private ContiguousBlocker? lastBlockerAdded;

    /// <summary>The highest id in use, leaving out the post that was placed last.</summary>
    public int FindHighestGroupId() =>
        Blockers
            .Where(blocker => blocker != lastBlockerAdded)
            .Select(blocker => blocker.GroupId)
            .DefaultIfEmpty()
            .Max();

    /// <summary>Joins the post that was placed last to a chain that it touches, or starts a new chain with it.</summary>
    public void UpdateLastBlockerGroup()
    {
        if (lastBlockerAdded is not { } blocker)
            return;
        blocker.GroupId = ContiguousGroups.HasNeighborBlockers(blocker, Simulation, out var neighborGroup)
            ? neighborGroup
            : Math.Max(blocker.GroupId, FindHighestGroupId() + 1);
    }

    protected override void EntityAdded(Entity entity)
    {
        base.EntityAdded(entity);
        lastBlockerAdded = entity.Require<ContiguousBlocker>();
    }

    protected override void EntityRemoved(Entity entity)
    {
        base.EntityRemoved(entity);
        MakeDirty();
    }

    protected override void HandleGroupIdChanged(ContiguousBlocker blocker)
    {
        base.HandleGroupIdChanged(blocker);
        UpdateGroupSize(blocker.GroupId);
        UpdateBrokenBlockersLeftInGroup(blocker.GroupId);
    }

    protected override void HandleBrokenStateChanged(ContiguousBlocker blocker) =>
        UpdateBrokenBlockersLeftInGroup(blocker.GroupId);
}
