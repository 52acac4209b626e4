/*
 * Passes each item through one ElementEncoder in order, so positions and null items survive.
 * Arrays and lists share the encoding path but are built differently when decoding, since an array
 * needs its length up front. Null stays null both ways.
 */
namespace CorvaneModules.JSON;

/// <summary>Maps a generic list or an array to a JSON list.</summary>
internal sealed class ListEncoder(Type listType, EncoderRepository repository) : IEncoder
{
    /// <summary>
    /// GetElementType gives int for int[] but null for List&lt;int&gt;, whose item type is its
    /// first type argument.
    /// </summary>
    private readonly ElementEncoder items = new(
        listType.GetElementType() ?? listType.GenericTypeArguments[0],
        repository
    );

    /// <summary>
    /// Only one-dimensional, zero-based arrays qualify, so int[,] is not handled.
    /// </summary>
    public static bool Handles(Type type) =>
        type.IsSZArray || (type.IsGenericType && type.IsAssignableTo(typeof(IList)));

    public object? Encode(object? data)
    {
        if (data is not IList list)
            return null;
        var encoded = new ArrayList(list.Count);
        foreach (var item in list)
            encoded.Add(items.Encode(item));
        return encoded;
    }

    public object? Decode(object? data)
    {
        if (data is null)
            return null;
        var encoded = (ArrayList)data;
        if (listType.IsArray)
        {
            var array = Array.CreateInstanceFromArrayType(listType, encoded.Count);
            for (var i = 0; i < encoded.Count; i++)
                array.SetValue(items.Decode(encoded[i]), i);
            return array;
        }
        // Needs a concrete list type with a parameterless constructor.
        var list = (IList)Activator.CreateInstance(listType)!;
        foreach (var item in encoded)
            list.Add(items.Decode(item));
        return list;
    }
}
