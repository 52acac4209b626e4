using ECS;

namespace Match3.Logic;

/// <summary>A read-only view of one goal.</summary>
public interface IGoalState
{
    int AmountLeftToCompletion { get; }

    /// <summary>The kind id, followed by the name of its colour if it has one.</summary>
    string Id { get; }
}

/// <summary>Finds the state of a level's goals.</summary>
public interface IGoalStateGetter
{
    bool IsGoalStatesReady { get; }

    IGoalState GetGoalState(EntityType type);
}

/// <summary>The state of a live goal; without a goal nothing is left to collect.</summary>
public sealed class GoalState(CollectGoal? goal) : IGoalState
{
    public string Id { get; } =
        $"{goal?.GoalType.Id}{goal?.GoalType.GetDeserializedEntity()?.GetComponent<Colorable>()?.Color}";

    public int AmountLeftToCompletion => goal is null ? 0 : goal.Goal - goal.Amount;
}
