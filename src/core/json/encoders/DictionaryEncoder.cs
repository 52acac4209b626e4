/*
 * Converts only the values, through an ElementEncoder for the value type, and passes keys on
 * unchanged in both directions. Null stays null both ways.
 */
namespace CorvaneModules.JSON;

/// <summary>Maps a generic dictionary to a JSON table; only text keys read back.</summary>
internal sealed class DictionaryEncoder(Type dictionaryType, EncoderRepository repository) : IEncoder
{
    /// <summary>
    /// The value type is the last type argument, int for a Dictionary&lt;string, int&gt;.
    /// </summary>
    private readonly ElementEncoder values = new(dictionaryType.GenericTypeArguments[^1], repository);

    public static bool Handles(Type type) => type.IsGenericType && type.IsAssignableTo(typeof(IDictionary));

    public object? Encode(object? data)
    {
        if (data is not IDictionary dictionary)
            return null;
        var table = new Hashtable(dictionary.Count);
        foreach (DictionaryEntry entry in dictionary)
            table.Add(entry.Key, values.Encode(entry.Value));
        return table;
    }

    public object? Decode(object? data)
    {
        if (data is null)
            return null;
        var table = (Hashtable)data;
        // Needs a concrete type with a parameterless constructor. Add, called through IDictionary,
        // throws if the key is not of the dictionary's key type.
        var dictionary = (IDictionary)Activator.CreateInstance(dictionaryType)!;
        foreach (var key in JsonText.KeysInOrder(table))
            dictionary.Add(key, values.Decode(table[key]));
        return dictionary;
    }
}
