using System.Diagnostics.CodeAnalysis;

namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>A map that an asset stores as two parallel lists.</summary>
[Authored]
public class SerializableDictionary<K, V>
    where K : notnull
{
    private List<K> keys = [];

    private List<V> values = [];

    [NotAuthored]
    private Dictionary<K, V>? dictionary;

    public int Count => Map.Count;

    private Dictionary<K, V> Map => dictionary ??= Pair();

    // The lists' pairs, up to the shorter of them, in a loop: a query over a pair of lists was compiled for its key's
    // struct in the frame that first read such a map.
    private Dictionary<K, V> Pair()
    {
        var count = Math.Min(keys.Count, values.Count);
        var map = new Dictionary<K, V>(count);
        for (var i = 0; i < count; i++)
            map.Add(keys[i], values[i]);
        return map;
    }

    public bool Contains(K key) => Map.ContainsKey(key);

    public V GetValue(K key) => Map[key];

    public bool TryGetValue(K key, [MaybeNullWhen(false)] out V value) => Map.TryGetValue(key, out value);

    /// <summary>A key that is present keeps its first value.</summary>
    public void Add(K key, V value)
    {
        if (!Map.TryAdd(key, value))
            return;
        keys.Add(key);
        values.Add(value);
    }

    public void Remove(K key)
    {
        if (!Map.Remove(key))
            return;
        var position = keys.IndexOf(key);
        keys.RemoveAt(position);
        values.RemoveAt(position);
    }

    public void Clear() => (keys, values, dictionary) = ([], [], null);

    public IEnumerable<KeyValuePair<K, V>> Iterate() => Map;
}

/// <summary>The entries of a database that are not of normal difficulty.</summary>
public sealed class LevelIndexToDifficultyMapping : SerializableDictionary<int, LevelDifficulty>;

/// <summary>The entries of a database that are not of the default type.</summary>
public sealed class LevelIndexToTypeMapping : SerializableDictionary<int, string>;
