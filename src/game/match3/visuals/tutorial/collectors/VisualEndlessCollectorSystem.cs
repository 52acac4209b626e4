/*
 * Joins two sides of the game: goals and gatherers from the logic world, and the collectors'
 * spines from the visual one, each picked by its id. A finished goal or gatherer leaves its list,
 * and when both lists are empty the time is stamped and a switch-off is pending. VisualStep
 * carries it out after goalCollectedDelay.
 */
using ECS;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>
/// Watches the goals that endless collectors feed, and once every one of them is done turns the collectors off: those
/// bouncing from a hit stop when it ends, the others settle a moment later.
/// </summary>
public sealed class VisualEndlessCollectorSystem : VisualSystem
{
    public const string CollectorName = "EndlessCollector";
    public const string CollectablePiece = "EndlessCollectorPiece";

    [Authored]
    public float goalCollectedDelay = 1;

    private readonly List<CollectGoal> collectGoals = [];
    private readonly List<Gatherer> gatherers = [];
    private readonly List<VisualEndlessCollectorSpine> visualCollectables = [];
    /// <summary>
    /// True from the moment the last goal is done until VisualStep has switched the collectors off
    /// or the world is cleared.
    /// </summary>
    private bool isDirty;
    private float goalsCollectedTime;

    public IReadOnlyList<VisualEndlessCollectorSpine> Collectors => visualCollectables;

    protected override void SetLogicComponentTypes(ComponentList components) => components.Add<Identifiable>();

    /// <summary>
    /// Both components are required here, which is what lets the methods below call Require on a
    /// visual entity without a check.
    /// </summary>
    protected override void SetVisualComponentTypes(ComponentList components) =>
        components.Add<Renderable>().Add<EntityReference>();

    protected override void LogicEntityAdded(Entity logicEntity)
    {
        if (logicEntity.GetComponent<CollectGoal>() is { } goal && goal.GoalType.Id == CollectablePiece)
        {
            goal.GoalCollected += OnGoalCollected;
            collectGoals.Add(goal);
        }
        if (logicEntity.GetComponent<Gatherer>() is { } gatherer && gatherer.GoalType.Id == CollectablePiece)
        {
            gatherer.AmountChanged += OnGathererAmountChanged;
            gatherers.Add(gatherer);
        }
    }

    protected override void LogicEntityRemoved(Entity logicEntity)
    {
        // Remove is false for a goal that was never tracked or has finished already; the latter
        // was unsubscribed when it finished. Removing an entity does not count as finishing its
        // goal, so no switch-off is considered here.
        if (logicEntity.GetComponent<CollectGoal>() is { } goal && collectGoals.Remove(goal))
            goal.GoalCollected -= OnGoalCollected;
        if (logicEntity.GetComponent<Gatherer>() is { } gatherer && gatherers.Remove(gatherer))
            gatherer.AmountChanged -= OnGathererAmountChanged;
    }

    protected override void LogicWorldCleared()
    {
        collectGoals.Clear();
        gatherers.Clear();
        visualCollectables.Clear();
        // Drops a pending switch-off, which would otherwise reach the collectors of the next
        // world.
        isDirty = false;
    }

    protected override void VisualEntityAdded(Entity visualEntity)
    {
        if (
            visualEntity.Require<EntityReference>().Reference?.GetComponent<Identifiable>()?.Id == CollectorName
            && visualEntity.Require<Renderable>().SceneObject?.Get<VisualEndlessCollectorSpine>() is { } collector
        )
            visualCollectables.Add(collector);
    }

    protected override void VisualEntityRemoved(Entity visualEntity)
    {
        if (visualEntity.Require<Renderable>().SceneObject?.Get<VisualEndlessCollectorSpine>() is { } collector)
            visualCollectables.Remove(collector);
    }

    protected override void VisualStep(float dt)
    {
        // With a delay of 1 and the last goal done at 10.0, steps return here until the time
        // reaches 11.0.
        if (!isDirty || Time.Now - goalsCollectedTime < goalCollectedDelay)
            return;
        isDirty = false;
        // Collectors caught bouncing when the last goal was done are disabled already, so they are
        // passed over and play no off animation.
        foreach (var collector in visualCollectables.Where(collector => collector.IsCollectionEnabled))
        {
            collector.IsCollectionEnabled = false;
            collector.StartCollectionOff();
        }
    }

    private void OnGoalCollected(CollectGoal goal, Entity entity)
    {
        // Raised for each collected piece, so all but the last are ignored.
        if (goal.AmountLeft != 0)
            return;
        collectGoals.Remove(goal);
        goal.GoalCollected -= OnGoalCollected;
        AllGoalsMaybeDone();
    }

    private void OnGathererAmountChanged(Gatherer gatherer)
    {
        // Zero or below counts as done here, whereas a CollectGoal must reach exactly zero.
        if (gatherer.GoalAmountLeft > 0)
            return;
        gatherers.Remove(gatherer);
        gatherer.AmountChanged -= OnGathererAmountChanged;
        AllGoalsMaybeDone();
    }

    // Only when every goal of either kind is done: with one left, the collectors must go on feeding it.
    private void AllGoalsMaybeDone()
    {
        if (collectGoals.Count > 0 || gatherers.Count > 0)
            return;
        isDirty = true;
        goalsCollectedTime = Time.Now;
        DisableCollectionOnHittedCollectors();
    }

    private void DisableCollectionOnHittedCollectors()
    {
        // With the flag down, the running PlayHit does not restart the idle, so the bounce itself
        // is the collector's last movement.
        foreach (
            var collector in visualCollectables.Where(collector =>
                collector is { IsPlayingHitAnimation: true, IsCollectionEnabled: true }
            )
        )
            collector.IsCollectionEnabled = false;
    }
}
