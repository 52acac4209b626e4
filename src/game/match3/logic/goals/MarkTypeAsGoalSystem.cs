using ECS;

namespace Match3.Logic;

/// <summary>Marks a piece whose kind is among the level's goals; it is cleared with a different effect.</summary>
public sealed class TypeIsCollectGoal : Component<TypeIsCollectGoal>;

/// <summary>Gives each new piece of a goal kind its <see cref="TypeIsCollectGoal"/>.</summary>
public sealed class MarkTypeAsGoalSystem(GoalSystem goalSystem) : ECS.System
{
    // Looked at in the update, because a level's pieces join before its goals do.
    private readonly Stack<Entity> checkEntities = [];

    public override void Update(float dt)
    {
        while (checkEntities.TryPop(out var entity))
            if (goalSystem.IsGoal(entity))
                entity.AddComponent<TypeIsCollectGoal>();
    }

    protected override void SetComponentTypes(ComponentList components) => components.Add<Identifiable>();

    protected override void EntityAdded(Entity entity) => checkEntities.Push(entity);
}
