/*
 * Hands the level's goals to the slots on the display and reports progress over them. Two systems
 * share the work: the outer one's entities are the slots, while the nested collection, which
 * Initialize adds to the world, gathers and sorts the goals. Each Update gives a slot whose goal
 * is missing or finished the first unfinished goal that no slot holds.
 */
using ECS;

namespace Match3.Logic;

/// <summary>Keeps every slot supplied with an unfinished goal, and knows when the level is won.</summary>
public sealed class CollectSlotAssignSystem : ECS.System
{
    private readonly CollectGoalCollection collectGoals = new();

    /// <summary>Also true of a level without goals, and never of one with an endless goal.</summary>
    public bool IsGoalComplete => collectGoals.Goals.All(goal => goal.IsComplete);

    /// <summary>
    /// Clamped per goal, so one that grew does not eat into the others: raised from 10 to 15 with 3
    /// collected, it has 12 left and counts 0, not -2.
    /// </summary>
    public int GetTotalGoalProgress() =>
        collectGoals.Goals.Sum(goal => Math.Max(0, goal.InitialGoal - goal.AmountLeft));

    public CollectGoal? GetCollectGoal(EntityType goalType) => collectGoals.GetCollectGoal(goalType);

    /// <summary>
    /// Tells a level whose goals have not arrived yet from one that is won, since IsGoalComplete is
    /// true of both.
    /// </summary>
    public bool IsCollectGoalsReady() => collectGoals.ReceivedGoals;

    public bool IsCollectGoalUnassigned(CollectGoal goal) =>
        !Entities.Exists(slot => slot.Require<CollectSlot>().CurrentGoal == goal);

    public void TryAssignCollectGoal(CollectSlot slot)
    {
        // The pattern matches an empty slot as well as a finished goal. When no goal is left to
        // hand out, the slot becomes empty.
        if (slot.CurrentGoal is not { IsComplete: false })
            slot.CurrentGoal = collectGoals.GetFirstAvailable(IsCollectGoalUnassigned);
    }

    public override void Initialize(World world) => world.AddSystem(collectGoals);

    public override void Update(float dt)
    {
        foreach (var slot in Entities)
            TryAssignCollectGoal(slot.Require<CollectSlot>());
    }

    protected override void SetComponentTypes(ComponentList components) => components.Add<CollectSlot>();

    protected override void EntityRemoved(Entity entity) => entity.Require<CollectSlot>().CurrentGoal = null;

    /// <summary>The level's goals in display order.</summary>
    public sealed class CollectGoalCollection : ECS.System
    {
        public bool ReceivedGoals { get; set; }

        public IEnumerable<CollectGoal> Goals => Entities.Select(entity => entity.Require<CollectGoal>());

        public CollectGoal? GetFirstAvailable(Predicate<CollectGoal> predicate) =>
            Goals.FirstOrDefault(goal => !goal.IsComplete && predicate(goal));

        /// <summary>
        /// Compares both id and data, so the data text has to match exactly.
        /// </summary>
        public CollectGoal? GetCollectGoal(EntityType goalType) =>
            Goals.FirstOrDefault(goal => goal.GoalType == goalType);

        public override void WorldCleared() => ReceivedGoals = false;

        protected override void SetComponentTypes(ComponentList components) =>
            components.Add<CollectGoal>().Add<Identifiable>();

        protected override void EntityAdded(Entity entity)
        {
            ReceivedGoals = true;
            // Sorting happens only when a goal joins, so a later change of Order has no effect
            // until another one is added.
            Entities.Sort((a, b) => a.Require<CollectGoal>().Order.CompareTo(b.Require<CollectGoal>().Order));
        }
    }
}
