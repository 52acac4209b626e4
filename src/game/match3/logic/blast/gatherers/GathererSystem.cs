/*
 * Offers each piece that runs out of health to the gatherers in turn; a match raises the count,
 * and is announced while still needed.
 */
using ECS;

namespace Match3.Logic;

/// <summary>Credits each destroyed piece to every gatherer that wants it.</summary>
public sealed class GathererSystem : ECS.System
{
    public GathererSystem(OutOfHealthSystem outOfHealthSystem) =>
        outOfHealthSystem.EntityOutOfHealth += OnEntityOutOfHealth;

    protected override void SetComponentTypes(ComponentList components) => components.Add<Gatherer>();

    private static void TryGatherEntity(Entity piece, Gatherer gatherer)
    {
        if (!IsCollectedEntityValid(piece, gatherer))
            return;
        // The count goes on past the goal: with a goal of 3, the fourth piece makes it 4 and is
        // not announced.
        if (++gatherer.Amount <= gatherer.Goal)
            gatherer.InvokeGatheredEntity(piece);
    }

    /// <summary>
    /// A piece without a CollectCondition passes, since null is not false; a gatherer coloured
    /// Random takes other colours even with GatherSameColorOnly.
    /// </summary>
    private static bool IsCollectedEntityValid(Entity piece, Gatherer gatherer) =>
        gatherer.GoalType.IsKindOf(piece)
        && piece.GetComponent<CollectCondition>()?.Match() != false
        && (
            !gatherer.GatherSameColorOnly
            || !Colorable.Differ(gatherer.Entity, piece)
            || gatherer.Entity.Require<Colorable>().Color == Colorable.ColorType.Random
        );

    private void OnEntityOutOfHealth(Entity piece)
    {
        foreach (var entity in Entities)
            TryGatherEntity(piece, entity.Require<Gatherer>());
    }
}
