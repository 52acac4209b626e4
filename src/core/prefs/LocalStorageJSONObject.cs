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
