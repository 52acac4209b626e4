/*
 * Writes a level's goals into one label and rewrites the whole text whenever a live goal's amount
 * changes.
 */
using CorvaneModules.BriskUi;
using ECS;
using Match3.Logic;

namespace Match3.Visuals.UI;

/// <summary>Lists a level's goals in words, until there are slots with pictures.</summary>
public sealed class ObjectiveGrid : Component
{
    public void Initialize(Level? level, Func<EntityType, CollectGoal?>? findLiveGoal)
    {
        var goals = level?.collectGoals ?? [];
        // Goals without a live counterpart get no subscription and keep showing their starting
        // number: a goal of 20 reads 20, or 12 once its live goal has 12 left.
        foreach (var goal in goals)
            findLiveGoal?.Invoke(goal.type)?.AmountChanged += _ => Show();
        Show();

        void Show()
        {
            // The handlers stay subscribed, so a change can arrive after this component is gone.
            if (this.IsAlive())
                Require<UILabel>().text = string.Join(
                    "   ",
                    goals.Select(goal =>
                        $"{Describe(goal.type)} {findLiveGoal?.Invoke(goal.type)?.AmountLeft ?? goal.goal}"
                    )
                );
        }
    }

    private static string? Describe(EntityType type) =>
        type.Id == "Cookie" ? type.GetEntity().GetComponent<Colorable>()?.Color.ToString() : type.Id;
}
