using ECS;

namespace Match3.Logic;

/// <summary>Finds the goals that a kind counts towards, finished or not.</summary>
public sealed class GoalSystem(HittableSpawnerSystem hittableSpawnerSystem) : ECS.System
{
    public List<CollectGoal> GetGoalFromSpawnType(Spawner.SpawnType spawnType) =>
        [.. GoalsOf(spawnType.Type.Id, spawnType.HasColor, spawnType.Color)];

    /// <summary>The first goal that the pieces released by a spawner count towards.</summary>
    public CollectGoal? GetGoalFromSpawner(HittableSpawner hittableSpawner)
    {
        var id = hittableSpawner.PieceToSpawn.Id;
        var color = hittableSpawnerSystem.GetSpawnPieceColor(id)?.Color;
        return GoalsOf(id, color is not null, color ?? Colorable.ColorType.Random).FirstOrDefault();
    }

    /// <summary>Compares the kind only, not the colour.</summary>
    public bool IsGoal(Entity entity)
    {
        if (entity.GetComponent<Identifiable>() is not { } kind)
            return false;
        foreach (var goal in Entities)
            if (goal.Require<CollectGoal>().GoalType.Id == kind.Id)
                return true;
        return false;
    }

    protected override void SetComponentTypes(ComponentList components) =>
        components.Add<CollectGoal>().Add<Identifiable>();

    private IEnumerable<CollectGoal> GoalsOf(string? id, bool hasColor, Colorable.ColorType color) =>
        Entities
            .Where(goal => CollectSlotCollectSystem.Match(goal, id, hasColor, color))
            .Select(goal => goal.Require<CollectGoal>());
}
