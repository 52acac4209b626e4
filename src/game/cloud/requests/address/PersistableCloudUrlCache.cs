using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.CorvaneCloud;

/// <summary>The stored form of the address override.</summary>
public sealed class PersistableCloudUrl
{
    [JsonSerializable("cloudUrl")]
    public string? CloudUrl { get; set; } = "";
}

/// <summary>An address that points a test device at another service from its next start; empty for none.</summary>
public interface IPersistableCloudUrlCache
{
    string GetCloudUrl();

    void SetCloudUrl(string url);
}

/// <inheritdoc cref="IPersistableCloudUrlCache"/>
public sealed class PersistableCloudUrlCache(ILocalStorageObject<PersistableCloudUrl> storage)
    : IPersistableCloudUrlCache
{
    private readonly PersistableCloudUrl record = storage.Load();

    public static PersistableCloudUrlCache FromPreferences() =>
        new(LocalStorageJSONObject.Signed<PersistableCloudUrl>("GameWebService", "ChangedCloudUrl"));

    public string GetCloudUrl() => record.CloudUrl ?? "";

    public void SetCloudUrl(string url)
    {
        if (url == record.CloudUrl)
            return;
        record.CloudUrl = url;
        storage.Save(record);
    }
}
