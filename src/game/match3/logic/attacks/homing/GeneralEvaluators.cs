using ECS;

namespace Match3.Logic;

/// <summary>Scores the listed kinds, and nothing else.</summary>
public sealed class TargetEvaluatorPerPiece : TargetEvaluator
{
    public override int CalculateForElement(Entity attackingEntity, Entity e, TargetEvaluationContext context) =>
        GetPieceValueOrDefault(e, 0);
}

/// <summary>Adds noise that stays the same for the whole turn.</summary>
[Authored]
public sealed class TargetEvaluatorRandomness : TargetEvaluator
{
    public int Value = 25;

    public override bool UsesOverrides => false;

    public override int CalculateForCell(Entity attackingEntity, Cell cell, TargetEvaluationContext context) =>
        context.Random.Range(-Value, Value);
}

/// <summary>Leaves the power pieces for the player to set off.</summary>
[Authored]
public sealed class TargetEvaluationAvoidPowers : TargetEvaluator
{
    public int Penalty = -10000;

    public override bool UsesOverrides => false;

    public override int CalculateForElement(Entity attackingEntity, Entity e, TargetEvaluationContext context) =>
        e.HasComponent<Power>() ? Penalty : 0;
}
