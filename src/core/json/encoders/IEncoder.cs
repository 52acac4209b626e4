namespace CorvaneModules.JSON;

/// <summary>Turns values of one type into JSON tree values and back.</summary>
public interface IEncoder
{
    object? Encode(object? data);

    object? Decode(object? data);

    /// <summary>Encodes a value that may be of a subclass, marking it as such where the encoder can.</summary>
    internal sealed object? EncodeKeepingType(object? data) =>
        this is IPolymorphicEncoder polymorphic ? polymorphic.EncodeWithPolymorphism(data) : Encode(data);
}

/// <summary>An encoder that can write a subclass with its own properties and type id.</summary>
public interface IPolymorphicEncoder
{
    object? EncodeWithPolymorphism(object? data);
}
