using ECS;

namespace Match3.Logic;

/// <summary>A rule for kinds that are on the board from the start, and that differ only in what each costs to clear.</summary>
public abstract class BlockerGoalCalculator(HashSet<string> supportedIds, CageSystem? cageSystem = null)
    : BaseRemaingGoalCalculator(supportedIds, cageSystem)
{
    /// <summary>The cost of a piece while the board has not had any of its kind.</summary>
    protected virtual int HitsPerUnseenPiece => 1;

    public sealed override int GetRemainingGoals(
        Dictionary<string, EntityTypeGroup> entityGroups,
        string idIncludingColor,
        int leftToCollect,
        ILevelSpawnInfo levelSpawnInfo
    ) =>
        entityGroups.TryGetValue(idIncludingColor, out var group)
            ? SortAndCalculateFinalRemainingGoal(HitsNeeded(group.Entities), leftToCollect)
            : HitsPerUnseenPiece * leftToCollect;

    protected static IEnumerable<T> Components<T>(IEnumerable<Entity> pieces)
        where T : class, IComponent => pieces.Select(piece => piece.GetComponent<T>()).OfType<T>();

    /// <summary>An entry for each thing that would count toward the goal.</summary>
    protected abstract IEnumerable<int> HitsNeeded(IEnumerable<Entity> pieces);
}

/// <summary>A blocker costs its hit points.</summary>
public sealed class HealthPointsGoalCalculator(HashSet<string> supportedIds, CageSystem? cageSystem)
    : BlockerGoalCalculator(supportedIds, cageSystem)
{
    protected override IEnumerable<int> HitsNeeded(IEnumerable<Entity> pieces) =>
        Components<Health>(pieces).Select(health => health.Hitpoints + CageHits(health.Entity));
}

/// <summary>A healing blocker costs its full strength, whatever it has at the moment.</summary>
public sealed class HealableGoalCalculator(HashSet<string> supportedIds, CageSystem? cageSystem)
    : BlockerGoalCalculator(supportedIds, cageSystem)
{
    protected override int HitsPerUnseenPiece => 2;

    protected override IEnumerable<int> HitsNeeded(IEnumerable<Entity> pieces) =>
        pieces.Select(piece => piece.GetComponent<Healable>()?.MaxHealth + CageHits(piece) ?? HitsPerUnseenPiece);
}

/// <summary>A hose costs its length.</summary>
public sealed class RetractableBlockersGoalCalculator(HashSet<string> supportedIds)
    : BlockerGoalCalculator(supportedIds)
{
    protected override IEnumerable<int> HitsNeeded(IEnumerable<Entity> pieces) =>
        Components<RetractableBlocker>(pieces).CountBy(segment => segment.GroupId).Select(hose => hose.Value);
}

/// <summary>A chain costs its number of posts.</summary>
public sealed class ContiguousBlockerGoalCalculator(HashSet<string> supportedIds) : BlockerGoalCalculator(supportedIds)
{
    protected override IEnumerable<int> HitsNeeded(IEnumerable<Entity> pieces) =>
        Components<ContiguousBlocker>(pieces).CountBy(post => post.GroupId).Select(chain => chain.Value);
}

/// <summary>A nugget costs the hit points of the piece that hides it.</summary>
public sealed class GoldNuggetGoalsCalculator(HashSet<string> supportedIds) : BlockerGoalCalculator(supportedIds)
{
    protected override IEnumerable<int> HitsNeeded(IEnumerable<Entity> pieces) =>
        Components<Health>(pieces.Where(piece => piece.GetComponent<GoldNugget>()?.HasNugget() == true))
            .Select(health => health.Hitpoints);
}

/// <summary>A multi-colour blocker costs a hit for each colour that it has left.</summary>
public sealed class MultiColorableGoalCalculator(HashSet<string> supportedIds, CageSystem? cageSystem)
    : BlockerGoalCalculator(supportedIds, cageSystem)
{
    protected override IEnumerable<int> HitsNeeded(IEnumerable<Entity> pieces) =>
        Components<MultiColorable>(pieces).Select(blocker => blocker.GetColors().Count + CageHits(blocker.Entity));
}
