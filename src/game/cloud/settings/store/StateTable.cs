using CorvaneModules.JSON;

namespace CorvaneModules.UserSettings;

/// <summary>The live states of one side of the settings, private or public, and their JSON form.</summary>
internal sealed class StateTable(IEnumerable<KeyValuePair<Type, SettingsProviderAttribute>> providers)
{
    private const string VersionKey = "_settingsVersion";

    private readonly Dictionary<string, Type> types = providers.ToDictionary(
        provider => provider.Value.Name,
        provider => provider.Key
    );

    public Dictionary<string, IPersistableState?> States { get; set; } = [];

    public static IPersistableState CreateDefault(Type type) =>
        (IPersistableState)Activator.CreateInstance(type, nonPublic: true)!;

    /// <summary>A state from a member of a table; null when the member is no JSON object.</summary>
    public static IPersistableState? Decode(Type type, object? member) =>
        // A state may keep raw tables, and changes to those must not reach the table that it came from.
        member is Hashtable table
            ? (IPersistableState?)JsonSerializer.HashtableToObject(type, JsonText.Copy(table))
            : null;

    /// <summary>The state under a key, at its defaults when the table has no such member.</summary>
    public static IPersistableState? Read(Hashtable? table, string key, Type type) =>
        table?.ContainsKey(key) == true ? Decode(type, table[key]) : CreateDefault(type);

    /// <summary>New states from a table; the live ones stay as they are.</summary>
    public Dictionary<string, IPersistableState?> Build(Hashtable? table) =>
        Build((key, type) => Read(table, key, type));

    public Dictionary<string, IPersistableState?> Build(Func<string, Type, IPersistableState?> read) =>
        types.ToDictionary(entry => entry.Key, entry => read(entry.Key, entry.Value));

    public Hashtable Write(int dataVersion)
    {
        var table = new Hashtable { [VersionKey] = dataVersion };
        foreach (var (key, state) in States)
            table[key] = JsonSerializer.ObjectToHashtable(state);
        return table;
    }
}
