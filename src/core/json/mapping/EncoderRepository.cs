/*
 * Gives each type one encoder, built on first request and kept, with common value types filled in
 * beforehand. Get leaves a miss to Create, which tries its cases in a fixed order. ObjectEncoder
 * comes back here for property encoders only while reading or writing, so a record type may refer
 * to itself.
 */
using System.Collections.Concurrent;

namespace CorvaneModules.JSON;

/// <summary>Chooses and keeps the encoder of each type.</summary>
public sealed class EncoderRepository
{
    private readonly ConcurrentDictionary<Type, IEncoder?> encoders = new()
    {
        [typeof(string)] = new StringEncoder(),
        [typeof(bool)] = new BoolEncoder(),
        [typeof(int)] = new IntEncoder(),
        [typeof(uint)] = new UIntEncoder(),
        [typeof(long)] = new LongEncoder(),
        [typeof(float)] = new FloatEncoder(),
        [typeof(double)] = new DoubleEncoder(),
        [typeof(Hashtable)] = new TreeEncoder<Hashtable>(),
        [typeof(ArrayList)] = new TreeEncoder<ArrayList>(),
        [typeof(Color)] = new ColorEncoder(),
        [typeof(MiniJSONValue)] = new MiniJsonValueEncoder(),
    };

    public TypeInfoCache TypeInfoCache { get; } = new();

    /// <summary>The type's encoder; null for the primitive types that have no JSON form.</summary>
    public IEncoder? Get(Type t) => encoders.GetOrAdd(t, static (type, self) => self.Create(type), this);

    public IEncoder Require(Type t) => Get(t) ?? throw new JsonException("No encoder found!");

    private IEncoder? Create(Type type)
    {
        // For example, long? wraps the LongEncoder; without an encoder for the underlying type
        // there is none here either.
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return Get(underlying) is { } plain ? new NullableEncoder(plain) : null;
        if (type.IsEnum)
            return new EnumEncoder(type);
        // Asked before the list and dictionary cases, so a custom encoder for a collection type
        // wins.
        if (TypeInfoCache.Get(type) is { } custom)
            return custom;
        if (ListEncoder.Handles(type))
            return new ListEncoder(type, this);
        if (DictionaryEncoder.Handles(type))
            return new DictionaryEncoder(type, this);
        return type.IsPrimitive ? null : new ObjectEncoder(type, this);
    }
}
