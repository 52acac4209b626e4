using ECS;

namespace Match3.Logic;

/// <summary>Works out how much a hit on a cell would help the player.</summary>
public sealed class TargetEvaluatorCalculation(
    IAttackSystem attackSystem,
    IGoalClassifier goalClassifier,
    IRandom random,
    CellLookupSystem cellLookupSystem
) : IGoalClassifier
{
    internal const string BubbleId = "Bubble";

    private static readonly Point[] NeighbourPoints = [Point.Left, Point.Right, Point.Down, Point.Up];

    // Unique across boards, so that an evaluator shared by two simulations never takes one's findings for the other's.
    private static int lastFrame;

    private int frame = Interlocked.Increment(ref lastFrame);

    /// <summary>The board may have changed since the last scoring: evaluators look at it afresh.</summary>
    public void BeginScoring() => frame = Interlocked.Increment(ref lastFrame);

    /// <summary>Never below 0, and 0 for the attacker's own cell.</summary>
    public int GetHitHelpfulness(TargetEvaluatorSetup setup, Entity attackingEntity, Cell cell)
    {
        if (attackingEntity.GetComponent<CellElement>()?.Cell == cell)
            return 0;

        var context = new TargetEvaluationContext(
            cellLookupSystem,
            IsGoalPiece,
            setup.IsConsideredAsBlocker,
            random,
            frame
        );
        var value = CalculateWeightForSingleHittableCell(setup, attackingEntity, cell, context);
        if (setup.UseWeightedNeighbors)
        {
            var position = cell.Entity.Require<BoardPosition>().Position;
            var around = 0;
            foreach (var offset in NeighbourPoints)
                if (cellLookupSystem.TryGetCellAtPosition(position + offset) is { } neighbor)
                    around += CalculateWeightForSingleHittableCell(setup, attackingEntity, neighbor, context);
            value += (int)(setup.NeighborContribution * around);
        }
        return Math.Max(0, value);
    }

    /// <summary>A bubble is a goal piece only where one hit would burst it.</summary>
    public bool IsGoalPiece(Entity? e) =>
        e is not null
        && (!IsBubble(e) || e.GetComponent<CellElement>()?.Cell is not { } cell || CanBubbleBeRemoved(cell))
        && goalClassifier.IsGoalPiece(e);

    private static bool IsBubble(Entity entity) => entity.GetComponent<Identifiable>()?.Id == BubbleId;

    private static int CalculateWeightForSingleHittableCell(
        TargetEvaluatorSetup setup,
        Entity attacker,
        Cell cell,
        TargetEvaluationContext context
    )
    {
        if (cell.FindComponentInCell<Hittable>() is null)
            return 0;

        var weight = 0;
        foreach (var evaluator in setup.Evaluators)
        {
            if (!evaluator.Enabled)
                continue;
            weight += evaluator.CalculateForCell(attacker, cell, context);
            foreach (var element in cell.Elements)
                if (element.Entity.HasComponent<Identifiable>())
                    weight += evaluator.CalculateForElement(attacker, element.Entity, context);
        }
        return weight;
    }

    // A bubble bursts from within: the piece inside must go with one hit, and hit its own cell as it does.
    private bool CanBubbleBeRemoved(Cell cell)
    {
        if (FindLiveHittable(cell, layer: 1) is not { } overlay || !IsBubble(overlay))
            return true;
        return FindLiveHittable(cell, layer: 0) is { } piece
            && piece.GetComponent<Health>() is { Hitpoints: <= 1 }
            && piece.GetComponent<Attacker>() is { } attacker
            && attacker.Groups.Exists(group => group is PointsTargetGroup { HitType: Hittable.HitType.Piece });
    }

    private Entity? FindLiveHittable(Cell cell, int layer)
    {
        var entity = cell
            .Elements.FindLast(element => element.Entity.GetComponent<CellLayer>()?.Layer == layer)
            ?.Entity;
        return entity is not null && entity.HasComponent<Hittable>() && !attackSystem.WillEntityBeKilled(entity)
            ? entity
            : null;
    }
}
