/*
 * Turns the amount left of each collect goal into an estimated number of hits, by picking a rule
 * for its kind and letting that rule read the board's groups.
 */
using ECS;

namespace Match3.Logic;

/// <summary>Estimates the hits that each goal of a level still needs, by the first rule that knows its kind.</summary>
public sealed class RemainingGoalsCalculator(
    List<IRemainingGoalCalculator> calculators,
    IGoalStateGetter goalStateGetter,
    ILevelSpawnInfo levelSpawnInfo,
    Level level
)
{
    public Dictionary<EntityType, float> GetRemainingGoals(Dictionary<string, EntityTypeGroup> boardState)
    {
        // A new map for each call, so a receiver can keep the last one without seeing it change.
        Dictionary<EntityType, float> figures = [];
        foreach (var goal in level.collectGoals)
            figures[goal.type] = RemainingGoal(boardState, goal);
        return figures;
    }

    private float RemainingGoal(Dictionary<string, EntityTypeGroup> boardState, Level.CollectGoal goal)
    {
        var state = goalStateGetter.GetGoalState(goal.type);
        var left = state.AmountLeftToCompletion;
        // The bare id picks the rule, while state.Id names the group. With 2 "Rock" left and rocks
        // of 3, 1 and 2 hit points, the cheapest two give 1 + 2 = 3; a kind without a rule would
        // give 2.
        return left != 0 && calculators.Find(calculator => calculator.SupportsId(goal.type.Id ?? "")) is { } rule
            ? rule.GoalWeight * rule.GetRemainingGoals(boardState, state.Id, left, levelSpawnInfo)
            : left;
    }
}
