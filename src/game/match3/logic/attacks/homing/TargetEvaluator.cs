using ECS;

namespace Match3.Logic;

/// <summary>One weighted rule of a way of aiming; it scores a cell as a whole, or each piece in it.</summary>
[Authored]
public abstract class TargetEvaluator
{
    /// <summary>Replaces the rule's own value for these kinds.</summary>
    public List<PieceValue> PerPiece = [];

    public bool Enabled = true;

    /// <summary>Tells design tools whether to offer <see cref="PerPiece"/>.</summary>
    public virtual bool UsesOverrides => true;

    public virtual int CalculateForCell(Entity attackingEntity, Cell cell, TargetEvaluationContext context) => 0;

    public virtual int CalculateForElement(Entity attackingEntity, Entity e, TargetEvaluationContext context) => 0;

    public int GetPieceValueOrDefault(Entity e, int defaultValue) => PieceValue.Find(PerPiece, e) ?? defaultValue;
}

/// <summary>What an evaluator may know of the board while one cell is scored.</summary>
/// <param name="Frame">Tells one scoring of the board from the next, so that evaluators may keep what they found.</param>
public sealed record TargetEvaluationContext(
    CellLookupSystem CellLookupSystem,
    Predicate<Entity> IsGoal,
    Predicate<Entity> IsBlocker,
    IRandom Random,
    int Frame
);
