/*
 * Holds the version and the decoded sections, which Set replaces together, so each read answers
 * from the latest Set; before the first one, no section has a record.
 */
namespace CorvaneModules.LiveConfiguration;

/// <summary>Holds the configuration in force.</summary>
public sealed class ConfigurationRepository : IConfigurationManager
{
    private ConfigurationVersion version = new();
    private IConfigurationTypeMap sections = new ConfigurationTypeMap([]);

    public event Action? ConfigurationUpdated;

    public int GetVersion() => version.Version;

    public T GetConfig<T>() => sections.Get<T>()!;

    public T GetConfig<T>(string section) => sections.Get<T>(section)!;

    public void Set(ConfigurationVersion configurationVersion, IConfigurationTypeMap typeMap)
    {
        version = configurationVersion;
        sections = typeMap;
        // Raised last, so a subscriber that reads from its handler gets the new version and
        // sections.
        ConfigurationUpdated?.Invoke();
    }
}
