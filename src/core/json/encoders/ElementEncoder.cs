namespace CorvaneModules.JSON;

/// <summary>Encodes the items of a list or the values of a dictionary, refusing subclasses that would not read back.</summary>
internal sealed class ElementEncoder(Type elementType, EncoderRepository repository) : IEncoder
{
    public object? Encode(object? data)
    {
        if (data is null)
            return null;
        var type = data.GetType();
        if (
            type.IsSubclassOf(elementType)
            && repository.TypeInfoCache.GetId(type) is null
            && !type.IsDefined(typeof(JsonOmitValidatingPolymorphismAttribute), inherit: true)
        )
            throw new JsonException(
                "Attempting to serialize a derived class without a JsonType attribute or JsonOmitValidation attribute! "
                    + "This will break during deserialization."
            );
        return repository.Require(elementType).EncodeKeepingType(data);
    }

    public object? Decode(object? data)
    {
        if (data is null && !elementType.IsValueType)
            return null;
        // An enum value that this build does not know must not cost the whole collection.
        return repository.Require(elementType).Decode(data)
            ?? (elementType.IsValueType ? Activator.CreateInstance(elementType) : null);
    }
}
