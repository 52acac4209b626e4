/*
 * Sorts the identifiable entities of the board into groups by kind and colour, and hands these
 * groups to a RemainingGoalsCalculator to estimate the distance to each goal.
 * PostLevelDeserialization attaches the level, the calculator and the goal states; until then no
 * estimate is raised and no kind counts as spawning. Update makes the first estimate once the goal
 * states are ready, and Execute makes one after each counted turn. WorldCleared drops both groups
 * and attachment, so the next level has to be attached anew.
 */
using ECS;

namespace Match3.Logic;

/// <summary>Knows which kinds refill a level.</summary>
public interface ILevelSpawnInfo
{
    bool DoesTypeSpawnInLevel(string typeIncludingColor);
}

/// <summary>Keeps a census of the board, and estimates from it after the load and after each move how far off each goal is.</summary>
public sealed class LevelAnalyticsDataGatherSystem : ECS.System, IPostUpdateSystem, ILevelSpawnInfo
{
    /// <summary>
    /// Keyed by the text from GetTypeIncludingColorInfo, which must match the ids that the goal
    /// rules look up.
    /// </summary>
    private readonly Dictionary<string, EntityTypeGroup> boardState = [];
    private Attachment? attached;
    private bool calculatedInitialState;

    /// <summary>With a new map from each goal to the hits that it is thought to need still.</summary>
    public event Action<Dictionary<EntityType, float>>? RemainingGoalsUpdated;

    /// <summary>A placeholder under a lock counts as the piece that it stands for.</summary>
    public static string GetTypeIncludingColorInfo(Entity entity) =>
        entity.GetComponent<ReplacementPiece>() is { } placeholder
            ? placeholder.ReplacedPieceId + placeholder.ReplacedPieceColor
            : entity.Require<Identifiable>().Id + entity.GetComponent<Colorable>()?.Color;

    public void PostLevelDeserialization(
        RemainingGoalsCalculator calculator,
        Level? level,
        IGoalStateGetter? goalStateGetter
    )
    {
        // Without both a level and goal states nothing is attached; the census still runs, but no
        // estimates go out.
        if (level is not null && goalStateGetter is not null)
            attached = new Attachment(calculator, level, goalStateGetter);
    }

    public bool DoesTypeSpawnInLevel(string typeIncludingColor) =>
        attached is { Level: var level }
        && level
            .defaultSpawnTypes.Concat(level.additionalSpawnTypes)
            .Any(spawn => GetTypeIncludingColorInfo(spawn.type.GetEntity()) == typeIncludingColor);

    public override void Update(float dt)
    {
        // Polled each update, because the calculator reads the goal states and they may not be
        // ready right after the load. The flag limits this to one estimate per load.
        if (calculatedInitialState || attached is not { GoalStateGetter.IsGoalStatesReady: true })
            return;
        calculatedInitialState = true;
        CalculateRemainingGoals();
    }

    public void Execute(bool increasedTurnCounter)
    {
        if (increasedTurnCounter)
            CalculateRemainingGoals();
    }

    public override void WorldCleared()
    {
        boardState.Clear();
        (attached, calculatedInitialState) = (null, false);
    }

    protected override void SetComponentTypes(ComponentList components) => components.Add<Identifiable>();

    protected override void EntityAdded(Entity entity)
    {
        // Entities that carry a CollectGoal stay out of the counts. EntityRemoved needs no such
        // test, as removing an entity that is not in a group does nothing.
        if (entity.HasComponent<CollectGoal>())
            return;
        var kind = GetTypeIncludingColorInfo(entity);
        // The spawn flag is fixed when the group is made, and is false if no level is attached at
        // that moment.
        if (!boardState.TryGetValue(kind, out var group))
            boardState[kind] = group = new EntityTypeGroup(kind, DoesTypeSpawnInLevel(kind));
        group.AddEntity(entity);
    }

    /// <summary>
    /// An emptied group keeps its key. Blocker rules depend on that: they charge their price for
    /// unseen pieces only when the kind has no group at all.
    /// </summary>
    protected override void EntityRemoved(Entity entity)
    {
        if (boardState.TryGetValue(GetTypeIncludingColorInfo(entity), out var group))
            group.RemoveEntity(entity);
    }

    private void CalculateRemainingGoals()
    {
        if (attached is not null)
            RemainingGoalsUpdated?.Invoke(attached.Calculator.GetRemainingGoals(boardState));
    }

    private sealed record Attachment(
        RemainingGoalsCalculator Calculator,
        Level Level,
        IGoalStateGetter GoalStateGetter
    );
}
