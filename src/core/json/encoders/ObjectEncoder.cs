/*
 * Turns a record into a Hashtable and back by walking its mapped properties, handing each value to
 * the repository's encoder for the property's type, so nested records recurse through here. Encode
 * writes by the declared type and EncodeWithPolymorphism by the runtime type; both meet in
 * EncodeAs. Decode chooses the class, creates an instance and fills it through Apply, which can
 * also fill an existing record.
 */
using System.Runtime.CompilerServices;

namespace CorvaneModules.JSON;

/// <summary>Maps a record to a JSON table of its marked properties.</summary>
public sealed class ObjectEncoder(Type declaredType, EncoderRepository repository) : IEncoder, IPolymorphicEncoder
{
    public const string TYPE_KEY = "$type";

    private readonly TypeInfoCache types = repository.TypeInfoCache;
    private readonly string? declaredTypeId = repository.TypeInfoCache.GetId(declaredType);

    public object? Encode(object? data) => data is null ? null : EncodeAs(declaredType, data);

    public object? EncodeWithPolymorphism(object? data) => data is null ? null : EncodeAs(data.GetType(), data);

    public object? Decode(object? data)
    {
        if (data is null)
            return null;
        var table = (Hashtable)data;
        // An id that is unknown, not a string, or belongs to no subtype of the declared type gives
        // null, and so a null record.
        var type = table.ContainsKey(TYPE_KEY) ? types.GetType(table[TYPE_KEY] as string, declaredType) : declaredType;
        return type is null ? null : Apply(Activator.CreateInstance(type, nonPublic: true)!, table);
    }

    /// <summary>Sets the record's properties from the table, which is left as it was.</summary>
    public object Apply(object record, Hashtable table)
    {
        RuntimeHelpers.EnsureSufficientExecutionStack();
        // An absent key leaves the property as it was; a key holding null is still decoded and
        // set.
        foreach (var (key, property) in types.GetPropertiesInOrder(record.GetType()))
            if (table.ContainsKey(key))
                property.SetValue(record, repository.Require(property.PropertyInfo.PropertyType).Decode(table[key]));
        (record as IJsonSerializationCallback)?.PostDeserialize();
        return record;
    }

    private Hashtable EncodeAs(Type type, object record)
    {
        // A record that reaches itself ends in an exception, not in the end of the process.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        (record as IJsonSerializationCallback)?.PreSerialize();

        var table = new Hashtable();
        // Encode passes the declared type itself, so the ids match and no key is added; a subclass
        // with its own id gets one.
        var id = types.GetId(type);
        if (id != declaredTypeId)
            table[TYPE_KEY] = id;
        foreach (var (key, property) in types.GetPropertiesInOrder(type))
        {
            // Let through, the property would overwrite the id set above.
            if (key == TYPE_KEY)
                throw new JsonException($"{type} maps a property to the reserved key {TYPE_KEY}.");
            var encoder = repository.Require(property.PropertyInfo.PropertyType);
            var value = property.GetValue(record);
            var encoded = property.IsPolymorphic ? encoder.EncodeKeepingType(value) : encoder.Encode(value);
            if (encoded is not null || !property.OmitIfNull)
                table[key] = encoded;
        }
        return table;
    }
}
