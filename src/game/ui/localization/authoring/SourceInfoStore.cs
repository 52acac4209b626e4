namespace CorvaneModules.Localization;

/// <summary>One text to translate, with the places that use it.</summary>
public sealed class SourceInfo(string text, string context = "")
{
    public string Text { get; } = text;
    public string Context { get; } = context;
    public string SortingValue { get; set; } = "";
    public List<SceneObject> Sources { get; } = [];
    public Dictionary<string, string> Tags { get; } = [];
}

/// <summary>Every text to translate, by key.</summary>
public sealed class SourceInfoStore : IEnumerable<KeyValuePair<string, SourceInfo>>
{
    private readonly OrderedDictionary<string, SourceInfo> sourceInfosByKey = [];

    /// <summary>Adds a text, or adds its sources and tags to the entry that it already has.</summary>
    public string AddSourceInfo(SourceInfo info)
    {
        var key = GenerateKey(info);
        if (sourceInfosByKey.TryAdd(key, info))
            return key;
        var known = sourceInfosByKey[key];
        known.Sources.AddRange(info.Sources);
        foreach (var (name, value) in info.Tags)
            known.Tags[name] = value;
        return key;
    }

    public static string GenerateKey(SourceInfo info) => SourceInfoKeyGenerator.GenerateKey(info.Text, info.Context);

    public SourceInfo GetSourceInfo(string key) => sourceInfosByKey[key];

    public void RemoveEntry(string key) => sourceInfosByKey.Remove(key);

    public bool HasSourceInfo(string key) => sourceInfosByKey.ContainsKey(key);

    public List<string> GetAllKeys() => [.. sourceInfosByKey.Keys];

    public IEnumerator<KeyValuePair<string, SourceInfo>> GetEnumerator() => sourceInfosByKey.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
