namespace CorvaneModules.JSON;

/// <summary>Adds null to the encoder of a value type.</summary>
internal sealed class NullableEncoder(IEncoder plain) : IEncoder
{
    public object? Encode(object? data) => data is null ? null : plain.Encode(data);

    public object? Decode(object? data) => data is null ? null : plain.Decode(data);
}
