namespace CorvaneModules.LiveConfiguration;

/// <summary>Chooses the raw configuration to use now.</summary>
public interface IConfigurationLocator
{
    IConfigurationData GetConfigurationData();
}

/// <summary>Prefers the saved configuration to the default one.</summary>
public sealed class ConfigurationLocator(IPersistentConfiguration persistent, IDefaultConfigurationGetter defaults)
    : IConfigurationLocator
{
    // A damaged slot loads as an empty table, which would put every section at zero.
    public IConfigurationData GetConfigurationData() =>
        new ConfigurationData(persistent.Exists() && persistent.Get() is { Count: > 0 } saved ? saved : defaults.Get());
}

/// <summary>Always answers with the default configuration.</summary>
public sealed class ForceLocalConfigurationLocator(IDefaultConfigurationGetter defaults) : IConfigurationLocator
{
    public IConfigurationData GetConfigurationData() => new ConfigurationData(defaults.Get());
}
