using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace ECS;

/// <summary>Maps components and their nested records to JSON objects and back, by each property's declared key.</summary>
public static partial class EntitySerializer
{
    // Read from the thread pool too, where the pieces' templates are decoded while the garden rests.
    private static readonly ConcurrentDictionary<Type, JsonSerializableProperty[]> jsonSerializablePropertyCache =
        new();

    [return: NotNullIfNotNull(nameof(record))]
    public static EntityJsonObject? ObjectToHashtable(object? record)
    {
        if (record is null)
            return null;
        (record as IJsonSerializationCallback)?.PreSerialize();
        if (record is EntityJsonObject)
            throw new ArgumentException("You are trying to serialize a hashtable into a hashtable, this won't work");

        var table = new EntityJsonObject();
        foreach (var property in PropertiesOf(record.GetType()))
            table[property.Name] = Write(property.Info.PropertyType, property.Info.GetValue(record));
        return table;
    }

    public static string Encode(object record) => ObjectToHashtable(record).toJson();

    /// <summary>Lays the table over the record: an absent or unconvertible member leaves its property as it is.</summary>
    public static T HashtableToObject<T>(T result, EntityJsonObject? table)
        where T : class
    {
        if (table is null)
            return result;
        foreach (var property in PropertiesOf(result.GetType()))
            if (
                table.TryGetValue(property.Name, out var member)
                && TryRead(property.Info.PropertyType, member, out var value)
            )
                property.Info.SetValue(result, value);
        (result as IJsonSerializationCallback)?.PostDeserialize();
        return result;
    }

    public static object? HashtableToObject(Type type, EntityJsonObject? table) =>
        table is null ? null : HashtableToObject<object>(Activator.CreateInstance(type, nonPublic: true)!, table);

    public static T? HashtableToObject<T>(EntityJsonObject? table) =>
        HashtableToObject(typeof(T), table) is T record ? record : default;

    public static object? Decode(Type type, string? text) => HashtableToObject(type, text.hashtableFromJson());

    public static T? Decode<T>(string? text) => HashtableToObject<T>(text.hashtableFromJson());

    public static List<object?> GenericListToArrayList<T>(List<T>? list) => WriteList(typeof(T), list);

    public static List<T> ArrayListToGenericList<T>(List<object?>? array) => (List<T>)ReadList(typeof(List<T>), array);

    public static bool IsSupportedContainer(PropertyInfo property) =>
        KindOf(property.PropertyType) is PropertyTypeEnum.List or PropertyTypeEnum.Dictionary;

    public static Type? GetTypeOfGenericList(PropertyInfo property) =>
        property.PropertyType.GenericTypeArguments.FirstOrDefault();

    /// <summary>The written form of one plain property; false for containers, records and class references.</summary>
    public static bool GetPropertyToTableEntry(object record, PropertyInfo property, out object? value)
    {
        var kind = KindOf(property.PropertyType);
        var handled = IsPlain(kind) || kind == PropertyTypeEnum.Hashtable;
        value = handled ? Write(property.PropertyType, property.GetValue(record)) : null;
        return handled;
    }

    /// <summary>Sets one plain property from text, if that parses; false for any other kind of property.</summary>
    public static bool SetPropertyFromTableEntry(object record, PropertyInfo property, string? text)
    {
        var handled = IsPlain(KindOf(property.PropertyType));
        if (handled && TryRead(property.PropertyType, text, out var value))
            property.SetValue(record, value);
        return handled;
    }

    /// <summary>The serialised properties of a class, inherited ones included.</summary>
    public static JsonSerializableProperty[] PropertiesOf(Type type) =>
        jsonSerializablePropertyCache.GetOrAdd(
            type,
            static type =>
                [
                    .. from property in type.GetProperties(
                        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
                    )
                    let marker = property.GetCustomAttribute<JsonSerializable>()
                    where marker is not null
                    orderby property.MetadataToken
                    select new JsonSerializableProperty(property, marker.Name),
                ]
        );

    /// <summary>A property and the key that it is stored under.</summary>
    public sealed record JsonSerializableProperty(PropertyInfo Info, string Name);
}
