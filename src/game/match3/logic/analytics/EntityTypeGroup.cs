using ECS;

namespace Match3.Logic;

/// <summary>The pieces on the board of one kind and colour.</summary>
public sealed class EntityTypeGroup(string id, bool typeSpawnsInLevel)
{
    private readonly List<Entity> entities = [];

    public IReadOnlyList<Entity> Entities => entities;

    /// <summary>The kind id, followed by the name of its colour if it has one.</summary>
    public string Id => id;

    public bool TypeSpawnsInLevel => typeSpawnsInLevel;

    public int Count => entities.Count;

    public void AddEntity(Entity entity)
    {
        if (!entities.Contains(entity))
            entities.Add(entity);
    }

    public void RemoveEntity(Entity entity) => entities.Remove(entity);
}
