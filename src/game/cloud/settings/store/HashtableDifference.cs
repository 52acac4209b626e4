using System.Globalization;

namespace CorvaneModules.UserSettings;

/// <summary>Reports how one JSON table differs from another, as dotted paths.</summary>
public static class HashtableDifference
{
    /// <summary>Whether the walk goes on after a difference.</summary>
    public enum CallbackResult
    {
        Continue,
        Break,
    }

    /// <summary>Told of each difference; the value of a removed member is <c>true</c>.</summary>
    public delegate CallbackResult DifferenceCallback(string path, bool isDeleted, object? value);

    public static bool AnyDifference(Hashtable currentTable, Hashtable newTable) =>
        !EnumerateDifferences(currentTable, newTable, "", static (_, _, _) => CallbackResult.Break);

    public static void CollectDiffPaths(
        Hashtable currentTable,
        Hashtable newTable,
        string rootPath,
        Hashtable pathsToChange,
        Hashtable pathsToRemove
    ) =>
        EnumerateDifferences(
            currentTable,
            newTable,
            rootPath,
            (path, isDeleted, value) =>
            {
                (isDeleted ? pathsToRemove : pathsToChange)[path] = value;
                return CallbackResult.Continue;
            }
        );

    /// <summary>False when the callback broke the walk off.</summary>
    public static bool EnumerateDifferences(
        Hashtable currentTable,
        Hashtable newTable,
        string rootPath,
        DifferenceCallback callback
    )
    {
        foreach (var (key, value) in newTable.Cast<DictionaryEntry>())
        {
            var path = rootPath + key;
            var goOn =
                value is Hashtable next && currentTable[key] is Hashtable current && HasPaths(current) && HasPaths(next)
                    ? EnumerateDifferences(current, next, path + ".", callback)
                    : (currentTable.ContainsKey(key) && AreEqual(currentTable[key], value))
                        || callback(path, false, value) == CallbackResult.Continue;
            if (!goOn)
                return false;
        }
        foreach (var key in currentTable.Keys)
            if (!newTable.ContainsKey(key) && callback(rootPath + key, true, true) == CallbackResult.Break)
                return false;
        return true;
    }

    // No path can name a key that is empty or holds a dot, such as a product id, so its table changes as a whole.
    private static bool HasPaths(Hashtable table) =>
        table.Keys.Cast<object>().All(key => TextOf(key) is { Length: > 0 } text && !text.Contains('.'));

    private static bool AreEqual(object? current, object? next) =>
        next switch
        {
            null => current is null,
            Hashtable table => current is Hashtable other && !AnyDifference(other, table),
            IList list => current is IList other && other.Cast<object?>().SequenceEqual(list.Cast<object?>()),
            _ => current is not null && TextOf(current) == TextOf(next),
        };

    private static string? TextOf(object value) => Convert.ToString(value, CultureInfo.InvariantCulture);
}
