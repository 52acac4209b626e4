namespace CorvaneModules.CorvanePrefs;

/// <summary>A text slot in the preferences, named by its domain and key with nothing between them.</summary>
public abstract class PlayerPrefsString(string domainNamespace, string key) : ILocalStorageString
{
    protected string Name { get; } = domainNamespace + key;

    public void Save(string data)
    {
        Write(data);
        CorvanePlayerPrefs.Save();
    }

    public abstract string Load();

    public bool Exists() => CorvanePlayerPrefs.HasKey(Name);

    public void Delete()
    {
        CorvanePlayerPrefs.DeleteKey(Name);
        CorvanePlayerPrefs.Save();
    }

    protected abstract void Write(string data);
}

/// <summary>A text slot whose value only loads if this game wrote it under this name.</summary>
public sealed class PlayerPrefsSignedString(string domainNamespace, string key)
    : PlayerPrefsString(domainNamespace, key)
{
    public override string Load() => CorvanePlayerPrefs.GetSignedString(Name);

    protected override void Write(string data) => CorvanePlayerPrefs.SetSignedString(Name, data);
}

/// <summary>A text slot whose value is stored as it is given.</summary>
public sealed class PlayerPrefsUnsignedString(string domainNamespace, string key)
    : PlayerPrefsString(domainNamespace, key)
{
    public override string Load() => CorvanePlayerPrefs.GetString(Name);

    protected override void Write(string data) => CorvanePlayerPrefs.SetString(Name, data);
}
