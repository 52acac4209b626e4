/*
 * Keeps translators' notes in an ordered dictionary, so that enumeration follows the order in
 * which the keys were first added.
 */
namespace CorvaneModules.Localization;

/// <summary>An author's note to translators about one text.</summary>
public sealed record ManualInfo(string Description = "");

/// <summary>The notes to translators, by key.</summary>
public sealed class ManualInfoStore : IEnumerable<KeyValuePair<string, ManualInfo>>
{
    private readonly OrderedDictionary<string, ManualInfo> manualInfosByKey = [];

    /// <summary>
    /// Replaces the note of a known key, which keeps its place in the order.
    /// </summary>
    public void SetManualInfo(string key, ManualInfo info) => manualInfosByKey[key] = info;

    /// <summary>
    /// Null for a key without a note, whereas RemoveManualInfo ignores such a key.
    /// </summary>
    public ManualInfo? GetManualInfo(string key) => manualInfosByKey.GetValueOrDefault(key);

    public bool HasManualInfo(string key) => manualInfosByKey.ContainsKey(key);

    public void RemoveManualInfo(string key) => manualInfosByKey.Remove(key);

    public IEnumerator<KeyValuePair<string, ManualInfo>> GetEnumerator() => manualInfosByKey.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
