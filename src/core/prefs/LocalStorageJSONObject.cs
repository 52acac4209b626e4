namespace CorvaneModules.CorvanePrefs;

/// <summary>Keeps a record as JSON in a text slot.</summary>
public sealed class LocalStorageJSONObject<T>(ILocalStorageString localStorageString) : ILocalStorageObject<T>
    where T : new()
{
    public void Save(T? data) => localStorageString.Save(JsonSerializer.Encode(data));

    public bool Exists() => localStorageString.Exists();

    public T Load() => JsonSerializer.Decode<T>(localStorageString.Load()) ?? new T();

    public void Delete() => localStorageString.Delete();
}

/// <summary>The record slots in the preferences, under a domain and a key.</summary>
public static class LocalStorageJSONObject
{
    /// <summary>A record kept in a signed text slot, which loads only what this game wrote under that name.</summary>
    public static LocalStorageJSONObject<T> Signed<T>(string domainNamespace, string key)
        where T : new() => new(new PlayerPrefsSignedString(domainNamespace, key));

    /// <summary>A record kept in a text slot as it is written.</summary>
    public static LocalStorageJSONObject<T> Unsigned<T>(string domainNamespace, string key)
        where T : new() => new(new PlayerPrefsUnsignedString(domainNamespace, key));
}
