/*
 * Spaces out the shots of waiting attackers and counts their waits down, both only in updates
 * where nothing falls. The countdown has its own loop, so reaching the limit does not cut it
 * short.
 */
namespace Match3.Logic;

/// <summary>Fires the automatic attackers whose wait is over, while nothing falls.</summary>
public sealed class AutoAttackSystem(IGravitySystem? gravitySystem) : ECS.System
{
    public float DelayBetweenAttacks { get; set; }

    /// <summary>0 for no limit.</summary>
    public int MaximumAttacksPerCycle { get; set; }

    public int AttacksThisCycle { get; private set; }

    public override void Update(float dt)
    {
        if (gravitySystem is { AnyFalling: true })
            return;

        AttacksThisCycle = 0;
        foreach (var entity in Entities)
        {
            // A wait of 2 fires in the third quiet update; a piece held back by the limit drops
            // below zero and stays ready.
            if (entity.Require<AutoAttacker>() is not { HasFired: false, WaitForGravity: <= 0 } ready)
                continue;
            entity.Require<Attacker>().Attack(DelayBetweenAttacks * AttacksThisCycle);
            ready.HasFired = true;
            // The count is at least 1 here, so a limit of 0 never matches.
            if (++AttacksThisCycle == MaximumAttacksPerCycle)
                break;
        }

        foreach (var entity in Entities)
            entity.Require<AutoAttacker>().WaitForGravity--;
    }

    protected override void SetComponentTypes(ComponentList components) =>
        components.Add<Attacker>().Add<AutoAttacker>();
}
