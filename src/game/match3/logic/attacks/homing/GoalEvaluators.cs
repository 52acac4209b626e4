using ECS;

namespace Match3.Logic;

/// <summary>Favours the pieces that count towards a goal.</summary>
public sealed class TargetEvaluatorGoalPieces : TargetEvaluator
{
    public int Value = 500;

    public override int CalculateForCell(Entity attackingEntity, Cell cell, TargetEvaluationContext context)
    {
        if (cell.Elements is [var only] && only.Entity.GetComponent<CellLayer>() is { Layer: 1 })
            return 0;

        var score = 0;
        foreach (var element in cell.Elements)
        {
            if (!element.Entity.HasComponent<Identifiable>() || !context.IsGoal(element.Entity))
                continue;
            score += GetPieceValueOrDefault(element.Entity, Value);

            // A container gives up one piece per hit, however many it holds.
            if (cell.FindComponentInCell<Container>() is not null)
                break;
        }
        return score;
    }
}

/// <summary>Favours what a collectable rests on.</summary>
public sealed class TargetEvaluationDropCollectibles : TargetEvaluator
{
    public int Value = 500;

    public override int CalculateForCell(Entity attackingEntity, Cell cell, TargetEvaluationContext context) =>
        cell.Elements is [var first, ..]
        && cell.GetGravityNeighbor(up: true)?.Require<Cell>().FindComponentInCell<Collectable>() is not null
            ? GetPieceValueOrDefault(first.Entity, Value)
            : 0;
}

/// <summary>Favours the pieces that a gatherer on the board wants.</summary>
public sealed class TargetEvaluatorGatherer : TargetEvaluator
{
    public int Weight;

    public override bool UsesOverrides => false;

    public override int CalculateForElement(Entity attackingEntity, Entity e, TargetEvaluationContext context) =>
        context.OpenGatherers.Exists(gatherer => Wants(gatherer, e)) ? GetPieceValueOrDefault(e, Weight) : 0;

    private static bool Wants(Gatherer gatherer, Entity piece) =>
        gatherer.GoalType.Id == piece.Require<Identifiable>().Id
        && (
            !gatherer.GatherSameColorOnly
            || piece.GetComponent<Colorable>() is not { Color: var color }
            || gatherer.Entity.GetComponent<Colorable>() is not { Color: var wanted }
            || wanted == color
        );
}
