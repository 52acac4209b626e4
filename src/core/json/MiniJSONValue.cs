namespace CorvaneModules.JSON;

/// <summary>A raw JSON value in a record, which may be one record or a list of records.</summary>
public sealed class MiniJSONValue(object? incomingValue)
{
    public MiniJSONValue()
        : this(null) { }

    public object? IncomingValue { get; set; } = incomingValue;

    public IEnumerable<T>? GetValuesAsIEnumerable<T>() =>
        IncomingValue switch
        {
            ArrayList list => GetEntries<T>(list),
            Hashtable table => GetEntries<T>(table),
            _ => null,
        };

    public static IEnumerable<T> GetEntries<T>(ArrayList list) => JsonSerializer.ArrayListToGenericList<T>(list);

    public static IEnumerable<T>? GetEntries<T>(Hashtable table) =>
        JsonSerializer.HashtableToObject<T>(table) is { } record ? [record] : null;
}
