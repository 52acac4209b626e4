/*
 * Scores single pieces for homing attacks, where a higher number makes a cell a better pick and 0
 * expresses no preference. The three evaluators work independently: one adds up several traits of
 * a blocker, one reads the state of a chain, one gives a flat amount. Their public fields are the
 * weights.
 */
using ECS;

namespace Match3.Logic;

/// <summary>Favours blockers: the strong ones, the fixed ones high up, and above all those that hold up the refill.</summary>
[Authored]
public sealed class TargetEvaluatorBlockers : TargetEvaluator
{
    /// <summary>
    /// Lets row 0 count as well: at 10 per row it adds 10 * (0 + 4) = 40, and row 3 adds 70.
    /// </summary>
    private const int Y_OFFSET_VALUE = 4;

    public int Value = 500;

    public int BlockingNewPieces = 10000;

    public bool ConsiderYPosition = true;

    public PieceValueList PerAddedHitPoint = new();

    public PieceValueList PerYPosition = new();

    public override int CalculateForElement(Entity attackingEntity, Entity e, TargetEvaluationContext context)
    {
        if (!context.IsBlocker(e))
            return 0;

        var score = GetPieceValueOrDefault(e, Value);
        if (ConsiderYPosition && !e.HasComponent<Gravity>() && !e.HasComponent<AllowGravityDropThrough>())
            score += PerYPosition.GetValueForPiece(e) * (e.Require<BoardPosition>().Y + Y_OFFSET_VALUE);
        if (IsBlockingNewPieces(e))
            score += BlockingNewPieces;
        // Only hit points beyond the first add to the score: at 20 each, a piece with 3 gets 20 *
        // 2 = 40.
        return score + PerAddedHitPoint.GetValueForPiece(e) * (e.Require<Health>().Hitpoints - 1);
    }

    /// <summary>
    /// True for a piece without Gravity whose cell has no gravity neighbour above it; a piece
    /// outside a cell does not count.
    /// </summary>
    private static bool IsBlockingNewPieces(Entity e) =>
        !e.HasComponent<Gravity>()
        && e.GetComponent<CellElement>()?.Cell is { } cell
        && cell.GetGravityNeighbor(up: true) is null;
}

/// <summary>Favours the unbroken posts of chains, by the length of the chain and how much of it is broken.</summary>
[Authored]
public sealed class TargetEvaluatorContiguousBlocker : TargetEvaluator
{
    public int BaseWeight;

    public int WeightPerBlockerInGroup;

    public int WeightPerBrokenBlockerInGroup;

    public override bool UsesOverrides => false;

    /// <summary>
    /// With a base of 100, 10 per post and 20 per broken one, a group of 4 with 1 broken gives 100
    /// + 40 + 20 = 160.
    /// </summary>
    public override int CalculateForElement(Entity attackingEntity, Entity e, TargetEvaluationContext context) =>
        e.GetComponent<ContiguousBlocker>() is { Broken: false } post
            ? BaseWeight
                + WeightPerBlockerInGroup * post.GroupSize
                + WeightPerBrokenBlockerInGroup * post.BrokenBlockersInGroup
            : 0;
}

/// <summary>Favours bubbles.</summary>
[Authored]
public sealed class TargetEvaluatorBubbles : TargetEvaluator
{
    public int BaseContribution = 1;

    public override bool UsesOverrides => false;

    public override int CalculateForElement(Entity attackingEntity, Entity e, TargetEvaluationContext context) =>
        e.Require<Identifiable>().Id == TargetEvaluatorCalculation.BubbleId ? BaseContribution : 0;
}
