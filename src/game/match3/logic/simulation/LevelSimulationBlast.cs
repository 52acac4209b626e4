/*
 * Answers what the rest of the game asks of a running tap-to-blast board: whether it is won, stuck
 * or still moving, how far its goals are, and which colours a new piece may take. Most answers are
 * read from the systems at the moment of asking; the moves left are the exception and have to be
 * pushed in through UpdateMovesLeft. A tap travels from HandleSimulationHitLocation to
 * ClickSystem, and an activated attack renews the spawn limits and counts the turn.
 */
using ECS;

namespace Match3.Logic;

/// <summary>The tap-to-blast game: its systems, what a tap does, and when a level is won or stuck.</summary>
public sealed partial class LevelSimulationBlast(
    LevelSimulationData levelSimulationData,
    LevelSimulationEvents levelSimulationEvents
) : LevelSimulationBase(levelSimulationEvents), IGoalStateGetter
{
    private readonly Dictionary<EntityType, IGoalState> goalStates = [];
    private int movesLeft;

    /// <summary>A piece has counted towards a goal.</summary>
    public event Action? CollectGoalCollected;

    public override IRandom Random { get; } = new Random(new NoiseRNGFactory());

    public NormalLevel? Level { get; private set; }

    public string PieceMergingGroupId => levelSimulationData.PieceMergingGroupId;

    public bool IsGoalStatesReady => CollectSlotAssignSystem.IsCollectGoalsReady();

    /// <summary>
    /// Compares the whole value, not one bit: NonPlaying with Gravity is 3, not 1, and so does not
    /// count as the editor.
    /// </summary>
    public static bool IsEditor(LevelSimulationInitFlags flags) => flags == LevelSimulationInitFlags.NonPlaying;

    public static bool UseGravity(LevelSimulationInitFlags flags) => flags.HasFlag(LevelSimulationInitFlags.Gravity);

    public override SimulationResult GetResult() =>
        Level?.LevelType == BonusLevel.BonusLevelType ? GetBonusLevelResult() : GetDefaultLevelResult();

    /// <summary>
    /// Goals play no part here. The count starts at 0, which already reads as complete, so
    /// UpdateMovesLeft must run before the first check.
    /// </summary>
    public SimulationResult GetBonusLevelResult() =>
        movesLeft < 1 ? SimulationResult.GoalComplete : SimulationResult.Running;

    public SimulationResult GetDefaultLevelResult()
    {
        // Asked before the shuffle state, so a board that meets its goals with no match left is
        // won, not stuck.
        if (CollectSlotAssignSystem.IsGoalComplete)
            return SimulationResult.GoalComplete;

        return ShuffleSystem is { NoPossibleMatches: true }
            ? SimulationResult.NoPossibleMatches
            : SimulationResult.Running;
    }

    public void UpdateMovesLeft(int movesLeft) => this.movesLeft = movesLeft;

    public int GetTotalGoalProgress() => CollectSlotAssignSystem.GetTotalGoalProgress();

    public IGoalState GetGoalState(EntityType type)
    {
        if (goalStates.TryGetValue(type, out var known))
            return known;
        var goal = CollectSlotAssignSystem.GetCollectGoal(type);
        // Not remembered without its goal, which may simply not have joined the world yet.
        return goal is null ? new GoalState(null) : goalStates[type] = new GoalState(goal);
    }

    /// <summary>
    /// Without a spawner system the answer is the colour Random and no number is drawn. With one,
    /// GetRandomColor throws if the level spawns no coloured plain piece.
    /// </summary>
    public override Colorable.ColorType GetRandomSpawnColor() =>
        topCellSpawnerSystem?.DefaultSpawn.GetRandomColor(Random.Value) ?? Colorable.ColorType.Random;

    public Rotatable.DirectionType GetRandomDirection() => (Rotatable.DirectionType)Random.Range(0, 4);

    public override bool CanAssignRandomColorAtSpawn(Entity entity) =>
        entity.GetComponent<Colorable>() is { HasDefaultColor: false }
        && !entity.HasComponent<CollectGoal>()
        && !entity.HasComponent<LockAndKey>();

    public override bool IsNonTemplateComponentsAllowedOnEntity(string pieceId) => true;

    public override bool AreGameSystemsRunning() =>
        GravitySystem.AnyFalling || spawnerSystem.AnySpawing || World.HasActions || autoAttackSystem.Entities.Count > 0;

    protected override void HandleSimulationHitLocation(Point? hitLocation)
    {
        if (hitLocation is { } point)
            ClickSystem.Click(point);
    }

    private void OnCollectGoalCollected() => CollectGoalCollected?.Invoke();

    private void OnAttackActivated(Matchable tapped)
    {
        // MaxPerTurn limits therefore run from one activated attack to the next, and refills
        // during the cascade share one allowance.
        spawnerSystem.ResetTypeCounters();

        CountTurn();
    }
}
