using ECS;

namespace Match3.Logic;

/// <summary>A decision to merge: the pieces that go, and the kind, colour and direction of the one that comes.</summary>
public sealed record MergeSpawnInfo(EntityType EntityType, List<Entity> MergingEntities)
{
    public Colorable.ColorType? Color { get; init; } = FirstOf<Colorable>(MergingEntities)?.Color;

    public Rotatable.DirectionType? Rotation { get; init; } = FirstOf<Rotatable>(MergingEntities)?.Direction;

    private static T? FirstOf<T>(List<Entity> entities)
        where T : class, IComponent => entities.Find(entity => entity.HasComponent<T>())?.GetComponent<T>();
}
