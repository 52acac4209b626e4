namespace ECS;

/// <summary>The registry that gives every component class a dense id and makes components by id or by name.</summary>
public static class ComponentHelper
{
    private static readonly Type[] indexToType =
    [
        .. typeof(IComponent)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IComponent)))
            .OrderBy(ComponentOrder.RankOf)
            .ThenBy(type => type.Name, StringComparer.Ordinal),
    ];

    private static readonly Dictionary<Type, int> typeToIndex = indexToType
        .Index()
        .ToDictionary(e => e.Item, e => e.Index);
    private static readonly Dictionary<string, Type> nameToType = indexToType.ToDictionary(type => type.Name);

    public static int NumberOfComponents => indexToType.Length;

    public static int GetTypeIndex(Type type) =>
        typeToIndex.TryGetValue(type, out var index)
            ? index
            : throw new ArgumentException($"{type} is not a component class.", nameof(type));

    public static Type GetTypeFromIndex(int index) => indexToType[index];

    /// <summary>The component class with this short name, if there is one.</summary>
    public static Type? FindType(string name) => nameToType.GetValueOrDefault(name);

    public static IComponent CreateComponent(int typeIndex) => Create(indexToType[typeIndex]);

    public static IComponent? CreateComponentFromUnqualifiedName(string name) =>
        CreateComponentFromUnqualifiedName(name, out _);

    public static IComponent? CreateComponentFromUnqualifiedName(string name, out Type? type)
    {
        type = FindType(name);
        return type is null ? null : Create(type);
    }

    public static IComponent DeserializeComponentFromJson(string typeName, string? json, out int componentIndex)
    {
        componentIndex = -1;
        var type = FindType(typeName) ?? throw new FormatException($"There is no component class \"{typeName}\".");
        componentIndex = typeToIndex[type];
        var component = Create(type);
        if (!string.IsNullOrEmpty(json))
            EntitySerializer.HashtableToObject(component, EntityJsonObject.Parse(json));
        return component;
    }

    /// <summary>A scratch entity, outside any world, with the components that the JSON names.</summary>
    public static Entity? CreateEntityFromJson(string? json)
    {
        if (string.IsNullOrEmpty(json))
            return null;
        var entity = new Entity(null);
        UpdateEntityComponentsFromJson(entity, json);
        return entity;
    }

    /// <summary>Replaces all components of a scratch entity; no system is told.</summary>
    public static void UpdateEntityComponentsFromJson(Entity entity, string? json)
    {
        if (string.IsNullOrEmpty(json))
            return;
        var table = EntityJsonObject.Parse(json);
        for (var index = 0; index < indexToType.Length; index++)
        {
            var type = indexToType[index];
            var record = table.FindRecord(type.Name);
            entity.SetComponent(
                record is null ? null : EntitySerializer.HashtableToObject(Create(type), record),
                index
            );
        }
    }

    private static IComponent Create(Type type) => (IComponent)Activator.CreateInstance(type)!;

    /// <summary>Holds the id of one class, so that typed access is an array index without a lookup.</summary>
    public static class Id<T>
        where T : IComponent
    {
        public static readonly int id = GetTypeIndex(typeof(T));
    }
}
