namespace CorvaneModules.JSON;

/// <summary>The base of custom encoders; a subclass is found and used without being registered.</summary>
public abstract class Encoder<T> : IEncoder
{
    public abstract object? Encode(T data);

    public abstract T Decode(object? data);

    object? IEncoder.Encode(object? data) => data is null ? null : Encode((T)data);

    object? IEncoder.Decode(object? data) => Decode(data);
}
