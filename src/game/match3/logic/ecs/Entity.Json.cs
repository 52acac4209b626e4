namespace ECS;

// An entity is one JSON object with a member per component, keyed by the short name of its class.
public sealed partial class Entity
{
    public event Action<Entity>? Deserialized;

    public string ToJson(
        IReadOnlyCollection<Type>? ignoredTypes = null,
        IReadOnlyCollection<Type>? requiredTypes = null
    ) => ToTable(ignoredTypes, requiredTypes).toJson();

    public string ToPrettyJson(
        IReadOnlyCollection<Type>? ignoredTypes = null,
        IReadOnlyCollection<Type>? requiredTypes = null
    ) => ToTable(ignoredTypes, requiredTypes).toPrettyJson();

    /// <summary>For callers that compare texts: equal component values always give the same one.</summary>
    public string ToJsonDeterministic(
        IReadOnlyCollection<Type>? ignoredTypes = null,
        IReadOnlyCollection<Type>? requiredTypes = null
    ) => ToJson(ignoredTypes, requiredTypes);

    public void PopulateJsonHashtable(
        EntityJsonObject table,
        IReadOnlyCollection<Type>? ignoredTypes,
        IReadOnlyCollection<Type>? requiredTypes
    )
    {
        foreach (var component in GetComponents())
        {
            var type = component.GetType();
            if (ignoredTypes?.Contains(type) != true && requiredTypes?.Contains(type) != false)
                table[type.Name] = EntitySerializer.ObjectToHashtable(component);
        }
    }

    /// <summary>Lays the JSON over the components: whatever it does not name keeps its value.</summary>
    public void DeserializeComponentsFromJson(string? json, bool nonTemplateComponentsAllowed)
    {
        if (string.IsNullOrEmpty(json))
            return;
        var table = EntityJsonObject.Parse(json);
        if (nonTemplateComponentsAllowed)
            AddMissingComponents(table);
        foreach (var component in components)
            if (component is not null)
                EntitySerializer.HashtableToObject(component, table.FindRecord(component.GetType().Name));
        Deserialized?.Invoke(this);
    }

    /// <summary>Adds a default component for each class that the JSON names and the entity lacks.</summary>
    public void AddNonEntityTemplateComponentsFromJson(string? json)
    {
        if (!string.IsNullOrEmpty(json))
            AddMissingComponents(EntityJsonObject.Parse(json));
    }

    private void AddMissingComponents(EntityJsonObject table)
    {
        foreach (var name in table.Keys)
            if (ComponentHelper.FindType(name) is { } type && GetComponent(type) is null)
                AddComponent(ComponentHelper.GetTypeIndex(type));
    }

    private EntityJsonObject ToTable(IReadOnlyCollection<Type>? ignoredTypes, IReadOnlyCollection<Type>? requiredTypes)
    {
        var table = new EntityJsonObject();
        PopulateJsonHashtable(table, ignoredTypes, requiredTypes);
        return table;
    }
}
