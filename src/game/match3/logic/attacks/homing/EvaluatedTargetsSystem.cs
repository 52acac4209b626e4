namespace Match3.Logic;

/// <summary>Has homing attacks judge the board afresh in every turn.</summary>
public sealed class EvaluatedTargetsSystem(EvaluatedTargetsProvider evaluatedTargetsProvider)
    : ECS.System,
        IPostUpdateSystem
{
    public void Execute(bool increasedTurnCounter) => evaluatedTargetsProvider.ClearCalculatedValues();

    public override void WorldCleared() => evaluatedTargetsProvider.ClearCalculatedValues();

    protected override void SetComponentTypes(ComponentList components) { }
}
