namespace ECS;

/// <summary>Names a piece kind: a template id, and entity JSON that narrows it down (to a colour, say).</summary>
public record struct EntityType
{
    public static readonly EntityType None = default;

    private static readonly Entity returnEntity = new World().CreateEntity();

    // Rules ask for the same few kinds on every hit, so each is decoded once.
    private static readonly Dictionary<EntityType, (IComponent Component, int Index)[]> decoded = [];
    private static (IComponent Component, int Index)[] lent = [];

    public EntityType(string? id, string? data = "")
    {
        Id = id;
        Data = data;
    }

    [Authored, JsonSerializable("id")]
    public string? Id { get; set; }

    [Authored, JsonSerializable("d")]
    public string? Data { get; set; }

    public readonly bool IsValid => !string.IsNullOrEmpty(Id);

    /// <summary>Whether the entity bears this id; the data is not compared.</summary>
    public readonly bool IsKindOf(Entity entity) => entity.GetComponent<Identifiable>() is { } kind && kind.Id == Id;

    /// <summary>
    /// The components of <see cref="Data"/> and an <see cref="Identifiable"/>, without the template's. The entity is
    /// shared: only read it, and only until the next call.
    /// </summary>
    public readonly Entity GetEntity()
    {
        if (!decoded.TryGetValue(this, out var components))
            decoded[this] = components = Decode();
        foreach (var (_, index) in lent)
            returnEntity.SetComponent(null, index);
        foreach (var (component, index) in components)
            returnEntity.SetComponent(component, index);
        lent = components;
        return returnEntity;
    }

    /// <summary>A new scratch entity with the components of <see cref="Data"/>; none when that is empty.</summary>
    public readonly Entity? GetDeserializedEntity() => ComponentHelper.CreateEntityFromJson(Data);

    private readonly (IComponent, int)[] Decode()
    {
        var entity = GetDeserializedEntity() ?? new Entity(null);
        if (!entity.HasComponent<Identifiable>())
            entity.AddComponent<Identifiable>().Id = Id ?? "";
        return
        [
            .. entity
                .GetComponents()
                .Select(component => (component, ComponentHelper.GetTypeIndex(component.GetType()))),
        ];
    }
}
