using ECS;

namespace Match3.Logic;

/// <summary>Remembers the entities that have appeared since the board last came to rest after a fall.</summary>
public sealed class SpawnedEntityTrackerSystem(IGravitySystem? gravitySystem) : ECS.System
{
    private readonly HashSet<Entity> entitiesCreatedThisFrame = [];
    private bool gravityStarted;

    public bool WasEntityCreatedThisFrame(Entity entity) => entitiesCreatedThisFrame.Contains(entity);

    public void ClearEntities() => entitiesCreatedThisFrame.Clear();

    /// <summary>False only at the first call after a fall has ended.</summary>
    public bool UpdateBlocked()
    {
        var wasFalling = gravityStarted;
        gravityStarted = gravitySystem is { AnyFalling: true };
        return gravityStarted || !wasFalling;
    }

    public override void Update(float dt)
    {
        if (!UpdateBlocked())
            ClearEntities();
    }

    public override void WorldCleared() => ClearEntities();

    protected override void SetComponentTypes(ComponentList components) => components.Add<BoardPosition>();

    protected override void EntityAdded(Entity entity) => entitiesCreatedThisFrame.Add(entity);
}
