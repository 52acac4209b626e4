/*
 * Extends lists, sequences and dictionaries with helpers that hold no state of their own. Both
 * shuffles hand a least swap distance to SwapEachForward, and the listings of constants and
 * readonly fields go through ReadStaticFields with a field filter. Filter and Map build new lists
 * at once, GetItemsNotIn stays lazy, and the swaps, shuffles and AddNewAndPruneOld change the list
 * they are given.
 */
using System.Reflection;
using CorvaneModules.Random;

namespace Corvane;

/// <summary>Shuffles, merges and lookups for lists and dictionaries, and the listing of a class's constants.</summary>
public static class CollectionExtensions
{
    public static void Shuffle<T>(this IList<T> list, IRandom? random = null) => SwapEachForward(list, random, 0);

    /// <summary>Shuffles into a single cycle, so that no element stays where it was.</summary>
    public static void ShuffleNoSameIndices<T>(this IList<T> list, IRandom? random = null) =>
        SwapEachForward(list, random, 1);

    /// <summary>
    /// An empty list throws the indexer's ArgumentOutOfRangeException, not the
    /// InvalidOperationException of Last.
    /// </summary>
    public static T First<T>(this List<T> list) => list[0];

    public static T Last<T>(this List<T> list) =>
        list.Count > 0 ? list[^1] : throw new InvalidOperationException("Trying to call Last on an empty collection.");

    /// <summary>Adds to a count, taking an absent key as 0.</summary>
    public static void IncreaseSafely<TKey>(this IDictionary<TKey, int> counts, TKey key, int amount) =>
        counts[key] = (counts.TryGetValue(key, out var count) ? count : 0) + amount;

    public static void Swap<T>(this IList<T> list, int index0, int index1) =>
        (list[index0], list[index1]) = (list[index1], list[index0]);

    /// <summary>
    /// Swaps the first occurrences and writes back the arguments themselves; if either is missing,
    /// the list stays as it was. On a list of ints, positional arguments choose the index overload
    /// instead.
    /// </summary>
    public static void Swap<T>(this IList<T> list, T element0, T element1)
    {
        var (index0, index1) = (list.IndexOf(element0), list.IndexOf(element1));
        if (index0 < 0 || index1 < 0)
            EngineLog.Error("The provided elements does not exist in the this list!");
        else
            (list[index0], list[index1]) = (element1, element0);
    }

    public static List<T> Filter<T>(this IEnumerable<T> list, Func<T, bool> predicate) => [.. list.Where(predicate)];

    public static List<TResult> Map<T, TResult>(this IEnumerable<T> list, Func<T, TResult> convert) =>
        [.. list.Select(convert)];

    public static int[] Range(int start, int count) => [.. Enumerable.Range(start, count)];

    /// <summary>Keeps the old elements that a new one matches, drops the others and appends the unmatched new ones.</summary>
    public static void AddNewAndPruneOld<T>(this List<T> current, IEnumerable<T> newList, Func<T, T, bool> match)
    {
        List<T> unmatched = [.. current];
        foreach (var incoming in newList)
        {
            // Also searches what this loop has appended, so a repeated newcomer goes in once: [1,
            // 2] with [2, 3, 3], matched by equality, becomes [2, 3].
            var index = current.FindIndex(existing => match(existing, incoming));
            if (index >= 0)
                unmatched.Remove(current[index]);
            else
                current.Add(incoming);
        }
        foreach (var old in unmatched)
            current.Remove(old);
    }

    /// <summary>
    /// Evaluated lazily; the subset is enumerated anew for each item, up to its first match.
    /// </summary>
    public static IEnumerable<T> GetItemsNotIn<T, TOther>(
        this IEnumerable<T> superset,
        IEnumerable<TOther> subset,
        Func<T, TOther, bool> match
    ) => superset.Where(item => !subset.Any(other => match(item, other)));

    public static void GetConstNamesAndValues<T, TValue>(out List<string> names, out List<TValue> values) =>
        GetConstNamesAndValues(typeof(T), out names, out values);

    public static void GetConstNamesAndValues<TValue>(Type type, out List<string> names, out List<TValue> values) =>
        (names, values) = ReadStaticFields<TValue>(type, field => field.IsLiteral);

    public static void GetStaticReadonlyNamesAndValues<T>(out List<string> names, out List<T> values) =>
        (names, values) = ReadStaticFields<T>(typeof(T), field => field.IsInitOnly);

    public static List<string> GetNonEmptyConstStringValues(Type type)
    {
        GetConstNamesAndValues<string>(type, out _, out var values);
        values.RemoveAll(string.IsNullOrEmpty);
        return values;
    }

    private static void SwapEachForward<T>(IList<T> list, IRandom? random, int leastDistance)
    {
        random ??= EngineRandom.Shared;
        // The partner comes from i + leastDistance up to the last index, so 0 lets an element stay
        // and 1 forces a swap with a later one. Stopping before the last index keeps that range
        // from being empty at distance 1.
        for (var i = 0; i < list.Count - 1; i++)
            list.Swap(index0: i, index1: random.Range(i + leastDistance, list.Count));
    }

    /// <summary>
    /// Names and values pair up by index. Inherited public fields count too, and a wanted field
    /// whose value does not cast to TValue throws.
    /// </summary>
    private static (List<string>, List<TValue>) ReadStaticFields<TValue>(Type type, Func<FieldInfo, bool> wanted)
    {
        var fields = type.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)
            .Filter(wanted);
        return (fields.Map(field => field.Name), fields.Map(field => (TValue)field.GetValue(null)!));
    }
}
