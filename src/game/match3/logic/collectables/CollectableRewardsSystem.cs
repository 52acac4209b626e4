/*
 * Listens to the health of each entity that carries a reward and adds the reward to a running
 * total when hit points drop below 1. Update looks up the goals once, pairing them with rewards by
 * id, and then writes the totals into them each time. Totals and pairs last until the world is
 * cleared.
 */
using ECS;

namespace Match3.Logic;

/// <summary>Adds up what the cleared pieces pay out, and shows each total as the number of the goal for that reward.</summary>
public sealed class CollectableRewardsSystem : ECS.System
{
    private readonly Dictionary<string, int> rewardsCollected = [];
    private readonly OrderedDictionary<string, CollectGoal> collectGoals = [];
    private bool hasSearchedForCollectGoals;

    /// <summary>The totals by reward id.</summary>
    public IReadOnlyDictionary<string, int> RewardsCollected => rewardsCollected;

    public void EnsureCollectGoalsWithRewardTypes()
    {
        collectGoals.Clear();
        foreach (var entity in World.Entities)
        {
            if (entity.GetComponent<CollectGoal>() is not { } goal)
                continue;
            // Raised by any goal, even one without a reward; while the world has no goals yet, the
            // search repeats at each update.
            hasSearchedForCollectGoals = true;
            // The first goal found for a reward id keeps it, and later ones with the same id are
            // not updated.
            if (entity.GetComponent<CollectableReward>() is { } reward)
                collectGoals.TryAdd(reward.RewardId, goal);
        }
    }

    public void UpdateRewardGoals()
    {
        foreach (var (rewardId, goal) in collectGoals)
        {
            // A reward that has not been paid out yet shows as 0.
            goal.Goal = rewardsCollected.GetValueOrDefault(rewardId);
            goal.Amount = 0;
        }
    }

    public override void Update(float dt)
    {
        if (!hasSearchedForCollectGoals)
            EnsureCollectGoalsWithRewardTypes();
        UpdateRewardGoals();
    }

    public override void WorldCleared()
    {
        rewardsCollected.Clear();
        collectGoals.Clear();
        // Makes the next update search again, as the old goals went with the world.
        hasSearchedForCollectGoals = false;
    }

    protected override void SetComponentTypes(ComponentList components) =>
        components.Add<Health>().Add<CollectableReward>();

    protected override void EntityAdded(Entity entity) => entity.Require<Health>().HealthChanged += OnHealthChanged;

    protected override void EntityRemoved(Entity entity) => entity.Require<Health>().HealthChanged -= OnHealthChanged;

    private void OnHealthChanged(Health health)
    {
        if (health.Hitpoints >= 1)
            return;
        var reward = health.Entity.Require<CollectableReward>();
        // An id seen for the first time starts from 0; a total of 10 and a reward of 5 give 15.
        rewardsCollected[reward.RewardId] = rewardsCollected.GetValueOrDefault(reward.RewardId) + reward.RewardAmount;
    }
}
