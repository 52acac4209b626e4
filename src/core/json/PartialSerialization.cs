/*
 * Looks up the encoder for a type in the shared repository and hands it a tree of Hashtable and
 * ArrayList, or a value to turn into one. Encoding goes by the value's runtime type, decoding by
 * the type the caller names. The typed methods only cast what SerializeProperty and
 * HashtableToObject return, so a value whose encoder yields another shape makes them throw.
 */
namespace CorvaneModules.JSON;

/// <summary>Converts between records and JSON trees, without the step to text.</summary>
public interface IPartialSerialization
{
    object? HashtableToObject(Type t, object? obj);

    object? ApplyHashtableToObject(object obj, Hashtable? hashtable);

    Hashtable? ObjectToHashtable(object? obj);

    ArrayList? GenericListToArrayList<T>(List<T>? list);

    List<T> ArrayListToGenericList<T>(ArrayList? array);
}

/// <summary>Applies the encoders to trees that are already parsed or not yet written.</summary>
public sealed class PartialSerialization(EncoderRepository repository) : IPartialSerialization
{
    public object? HashtableToObject(Type t, object? obj) => repository.Require(t).Decode(obj);

    /// <summary>
    /// The cast throws when obj's type has another kind of encoder, such as a list. A null table
    /// gives null, not obj.
    /// </summary>
    public object? ApplyHashtableToObject(object obj, Hashtable? hashtable) =>
        hashtable is null ? null : ((ObjectEncoder)repository.Require(obj.GetType())).Apply(obj, hashtable);

    public Hashtable? ObjectToHashtable(object? obj) => (Hashtable?)SerializeProperty(obj);

    public object? SerializeProperty(object? obj) => obj is null ? null : repository.Require(obj.GetType()).Encode(obj);

    public ArrayList? GenericListToArrayList<T>(List<T>? list) => (ArrayList?)SerializeProperty(list);

    /// <summary>
    /// A null array gives an empty list, so callers can loop without a check.
    /// </summary>
    public List<T> ArrayListToGenericList<T>(ArrayList? array) =>
        (List<T>?)HashtableToObject(typeof(List<T>), array) ?? [];
}
