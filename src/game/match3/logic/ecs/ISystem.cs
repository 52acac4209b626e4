namespace ECS;

/// <summary>A rule that a world runs over the entities that have all of its required components enabled.</summary>
public interface ISystem
{
    bool IsInitialized { get; set; }

    int[] ComponentTypes { get; }

    void SetWorld(World world);

    void Initialize(World world);

    void AddEntity(Entity entity);

    void RemoveEntity(Entity entity);

    void Update(float dt);

    void WorldCleared();

    void Destroy();

    bool HasComponentType(int type);
}
