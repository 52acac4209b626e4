/*
 * Completes a level load on both sides of LoadLevel's BuildBoard call. PreLevelDeserialization
 * drops the last level's goal states before any element exists; PostLevelDeserialization sets up
 * the refill, creates the goals and colours the pieces once the elements are in place. A board
 * without a top cell spawner, as in the editor, skips those three steps.
 */
using CorvaneModules.GameCore.PlayLevel;
using ECS;

namespace Match3.Logic;

// What a level needs besides its elements: the refill, the goals and the colours that are left to chance.
public sealed partial class LevelSimulationBlast
{
    protected override void PreLevelDeserialization(
        Level level,
        LevelDifficulty difficulty,
        int seed,
        int maxMatchGroupSize
    )
    {
        goalStates.Clear();

        RegionSystem.Reset(level);
        // Null when the level is of another kind.
        Level = level as NormalLevel;
    }

    protected override void PostLevelDeserialization(
        Level level,
        LevelDifficulty difficulty,
        int seed,
        int maxMatchGroupSize
    )
    {
        ColorableMatchSystem.MaxGroupSize = maxMatchGroupSize;
        if (topCellSpawnerSystem is not null)
        {
            SetUpRefill(level, topCellSpawnerSystem);
            CreateCollectGoals(level, difficulty);
            // Comes after the goals, so coloured goal entities are visited too;
            // CanAssignRandomColorAtSpawn decides which of them draw a colour.
            ApplyRandomColors();
        }

        multiColorBlockerSystem.PostLevelDeserialization(level);
        // Without analytics the arguments are not evaluated either, so no calculator is made.
        levelAnalytics?.PostLevelDeserialization(
            LevelAnalyticsSetup.CreateRemainingGoalsCalculator(level, this, levelAnalytics, this),
            level,
            this
        );
    }

    private static void SetUpRefill(Level level, TopCellSpawnerSystem spawners)
    {
        // The spawner outlives the level, so types left here would mix into the next level's
        // refill.
        spawners.DefaultSpawn.SpawnTypes.Clear();
        spawners.DisabledSpawnLocations.Clear();
        foreach (var spawn in level.IterateSpawnTypes())
        {
            spawners.DefaultSpawn.SpawnTypes.Add(
                new Spawner.SpawnType
                {
                    Type = spawn.type,
                    Weight = spawn.weight,
                    BoardMax = spawn.boardMax,
                    MaxPerTurn = spawn.maxPerTurn,
                    Behaviour = spawn.behaviour,
                }
            );
            // Added once per spawn type, so entry i holds the closed locations of SpawnTypes[i];
            // keep the two lists in step.
            spawners.DisabledSpawnLocations.Add([.. spawn.disabledLocations]);
        }
    }

    private void CreateCollectGoals(Level level, LevelDifficulty difficulty)
    {
        // One slot per entry, including entries that CreateCollectGoal then skips.
        foreach (var _ in level.collectGoals)
            World.CreateEntity().AddComponent<CollectSlot>();
        foreach (var (order, entry) in level.collectGoals.Index())
            CreateCollectGoal(entry, order, difficulty);
    }

    private void CreateCollectGoal(Level.CollectGoal entry, int order, LevelDifficulty difficulty)
    {
        // A skipped entry leaves a gap: if the second of three is unknown, the goals get orders 0
        // and 2.
        if (entry.type.Id is not { } id || Database.FindTemplate(id) is not { } template)
            return;

        var entity = World.CreateEntity();
        if (template.HasComponent<Colorable>())
            entity.AddComponent<Colorable>();
        // Copied into a new collection, so changes to the goal's list do not reach the shared
        // template.
        if (template.GetLogicComponent<CompositeGoal>() is { } composite)
            entity.AddComponent<CompositeGoal>().WantedTypes = [.. composite.WantedTypes];
        if (template.GetLogicComponent<CollectableReward>() is { } reward)
            entity.AddComponent<CollectableReward>().RewardId = reward.RewardId;
        entity.AddComponent<Identifiable>().Id = id;
        entity.DeserializeComponentsFromJson(entry.type.Data, nonTemplateComponentsAllowed: false);

        // Added after the JSON is read, so these values come from the level entry. SetState also
        // knows goals by this component and leaves them out.
        var goal = entity.AddComponent<CollectGoal>();
        goal.Goal = entry.GetGoal(difficulty);
        goal.Order = order;
        goal.GoalType = entry.type;
        goal.IsInfiniteGoal = template.HasComponent<InfiniteGoal>();
    }
}
