namespace CorvaneModules.LiveConfiguration;

/// <summary>The version number at the top level of a raw configuration.</summary>
public sealed class ConfigurationVersion
{
    [JsonSerializable("Version")]
    public int Version { get; set; }
}

/// <summary>One raw configuration.</summary>
public interface IConfigurationData
{
    ConfigurationVersion ConfigurationVersion { get; }

    /// <summary>The section under the key as a new record; null when there is no JSON object under it.</summary>
    object? GetJsonObject(string key, Type type);
}

/// <inheritdoc cref="IConfigurationData"/>
public sealed class ConfigurationData(Hashtable raw) : IConfigurationData
{
    public ConfigurationVersion ConfigurationVersion { get; } =
        JsonSerializer.HashtableToObject<ConfigurationVersion>(raw) ?? new();

    public object? GetJsonObject(string key, Type type) =>
        raw[key] is Hashtable section ? JsonSerializer.HashtableToObject(type, section) : null;
}
