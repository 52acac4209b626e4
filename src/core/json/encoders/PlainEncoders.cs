using System.Globalization;

namespace CorvaneModules.JSON;

/// <summary>The base for types whose values stand in the tree as they are, and only need converting when read.</summary>
internal abstract class PlainEncoder : IEncoder
{
    public object? Encode(object? data) => data;

    public abstract object? Decode(object? data);

    protected static InvalidCastException WrongKind(object? data, string expected) =>
        new($"Expected {expected} in the JSON but found {data?.GetType().Name ?? "null"}.");
}

/// <summary>Reads any value as its text form.</summary>
internal sealed class StringEncoder : PlainEncoder
{
    public override object? Decode(object? data) => data is null ? null : JsonText.TextOf(data);
}

/// <summary>Reads true and false, and nothing else.</summary>
internal sealed class BoolEncoder : PlainEncoder
{
    public override object Decode(object? data) => data is bool ? data : throw WrongKind(data, "true or false");
}

/// <summary>Reads a number rounded half to even, or a text that counts as 0 when it is no integer.</summary>
internal sealed class IntEncoder : PlainEncoder
{
    public override object Decode(object? data) =>
        data switch
        {
            int => data,
            string text => int.TryParse(text, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0,
            double or float => Convert.ToInt32(data),
            _ => throw WrongKind(data, "an integer"),
        };
}

/// <summary>Reads a number that is not negative, rounded half to even.</summary>
internal sealed class UIntEncoder : PlainEncoder
{
    public override object Decode(object? data) =>
        data is uint or double or float ? Convert.ToUInt32(data) : throw WrongKind(data, "an unsigned integer");
}

/// <summary>Reads a number rounded half to even, or null.</summary>
internal sealed class LongEncoder : PlainEncoder
{
    public override object? Decode(object? data) =>
        data switch
        {
            null => null,
            long or int or double or float => Convert.ToInt64(data),
            _ => throw WrongKind(data, "an integer"),
        };
}

/// <summary>Reads a number in single precision.</summary>
internal sealed class FloatEncoder : PlainEncoder
{
    public override object Decode(object? data) =>
        data is float or double ? Convert.ToSingle(data) : throw WrongKind(data, "a number");
}

/// <summary>Reads a number, or null.</summary>
internal sealed class DoubleEncoder : PlainEncoder
{
    public override object? Decode(object? data) =>
        data switch
        {
            null => null,
            double or float or long or int => Convert.ToDouble(data),
            _ => throw WrongKind(data, "a number"),
        };
}

/// <summary>Hands a raw table or list through.</summary>
internal sealed class TreeEncoder<T> : PlainEncoder
{
    public override object? Decode(object? data) => data is null or T ? data : throw WrongKind(data, typeof(T).Name);
}
