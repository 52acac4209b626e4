using System.Collections.Concurrent;
using System.Reflection;

namespace CorvaneModules.JSON;

/// <summary>What reflection says about record types, asked once each: type ids, mapped properties, custom encoders.</summary>
public sealed class TypeInfoCache
{
    private readonly ConcurrentDictionary<Type, MappedProperties> propertyMetadataCache = new();
    private readonly Lazy<Dictionary<Type, IEncoder>> encoderCache = new(FindCustomEncoders);
    private readonly Lazy<TypeIds> typeIds = new(() => new TypeIds([.. new JsonAttributeScanner().Scan()]));

    /// <summary>The <see cref="Encoder{T}"/> written for the type, if there is one.</summary>
    public IEncoder? Get(Type type) => encoderCache.Value.GetValueOrDefault(type);

    public string? GetId(Type type) => typeIds.Value.IdOf.GetValueOrDefault(type);

    /// <summary>The class with this id under the base type; unrelated hierarchies may use the same id.</summary>
    public Type? GetType(string? id, Type baseType) =>
        id is null ? null : typeIds.Value.TypesWithId[id].FirstOrDefault(baseType.IsAssignableFrom);

    /// <summary>The type's mapped properties by JSON key.</summary>
    public IReadOnlyDictionary<string, PropertyMetadata> GetProperties(Type type) => Mapped(type).ByKey;

    /// <summary>
    /// The same in the dictionary's order, to walk without an enumerator on the heap, as every record read and written
    /// does.
    /// </summary>
    public ReadOnlySpan<(string Key, PropertyMetadata Property)> GetPropertiesInOrder(Type type) =>
        Mapped(type).InOrder;

    private MappedProperties Mapped(Type type) =>
        propertyMetadataCache.GetOrAdd(type, static (key, self) => self.MapProperties(key), this);

    /// <summary>
    /// Maps the type's properties ahead of its first record, on any thread: the first synchronisation's hand-out
    /// spent 2 ms of the game's thread mapping the types that it was the first to read and write. A type without a
    /// mapped property is not kept, as most types are no records.
    /// </summary>
    public void Prepare(Type type)
    {
        if (
            type.IsAbstract
            || type.ContainsGenericParameters
            || type.IsPrimitive
            || type.IsEnum
            || propertyMetadataCache.ContainsKey(type)
        )
            return;
        if (MapProperties(type) is { ByKey.Count: > 0 } mapped)
            propertyMetadataCache.TryAdd(type, mapped);
    }

    private MappedProperties MapProperties(Type type)
    {
        Dictionary<string, PropertyMetadata> mapped = [];
        foreach (
            var property in type.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        )
        {
            if (property.GetCustomAttribute<JsonSerializable>() is not { } mark)
                continue;
            mapped[mark.Name] = new PropertyMetadata(
                property,
                OmitsNull(mark.OmissionOption, property.PropertyType),
                typeIds.Value.BaseClasses.Contains(property.PropertyType)
            );
        }
        var inOrder = new (string Key, PropertyMetadata Property)[mapped.Count];
        var index = 0;
        foreach (var pair in mapped)
            inOrder[index++] = (pair.Key, pair.Value);
        return new(mapped, inOrder);
    }

    private sealed record MappedProperties(
        Dictionary<string, PropertyMetadata> ByKey,
        (string Key, PropertyMetadata Property)[] InOrder
    );

    private static bool OmitsNull(NullOmissionOption option, Type type)
    {
        if (option != NullOmissionOption.DefaultBehavior)
            return option.HasFlag(NullOmissionOption.AlwaysOmitNull);
        return !ListEncoder.Handles(type) && !DictionaryEncoder.Handles(type);
    }

    private static Dictionary<Type, IEncoder> FindCustomEncoders()
    {
        Dictionary<Type, IEncoder> encoders = [];
        foreach (var type in KitAssemblies.Loaded().SelectMany(assembly => assembly.GetTypes()))
        {
            if (
                type
                    is {
                        IsAbstract: false,
                        ContainsGenericParameters: false,
                        BaseType.GenericTypeArguments: [var encoded]
                    }
                && type.IsAssignableTo(typeof(IEncoder))
            )
                encoders[encoded] = (IEncoder)Activator.CreateInstance(type, nonPublic: true)!;
        }
        return encoders;
    }

    /// <summary>The classes that carry an id, indexed both ways, and all their ancestors.</summary>
    private sealed class TypeIds(List<(Type Type, string Id)> marked)
    {
        public Dictionary<Type, string> IdOf { get; } = marked.ToDictionary();

        public ILookup<string, Type> TypesWithId { get; } = marked.ToLookup(entry => entry.Id, entry => entry.Type);

        public HashSet<Type> BaseClasses { get; } = [.. marked.SelectMany(entry => AncestorsOf(entry.Type))];

        private static IEnumerable<Type> AncestorsOf(Type type)
        {
            for (var ancestor = type.BaseType; ancestor is not null; ancestor = ancestor.BaseType)
                yield return ancestor;
        }
    }
}
