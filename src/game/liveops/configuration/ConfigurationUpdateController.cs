using CorvaneModules.JSON;

namespace CorvaneModules.LiveConfiguration;

/// <summary>Fills the repository.</summary>
public interface IConfigurationUpdateController
{
    /// <summary>Reloads from the saved configuration, or from the default one.</summary>
    void UpdateRepository();

    /// <summary>Saves a configuration and puts it in force; one that cannot be decoded is logged and changes nothing.</summary>
    void UpdateRepository(Hashtable rawConfiguration);
}

/// <inheritdoc cref="IConfigurationUpdateController"/>
public sealed class ConfigurationUpdateController(
    IConfigurationRepositorySetter repository,
    IConfigurationFactory factory,
    IConfigurationLocator locator,
    IConfigurationLocator fallback,
    IPersistentConfiguration persistentConfiguration
) : IConfigurationUpdateController
{
    public void UpdateRepository()
    {
        var decoded = TryDecode(locator.GetConfigurationData, "saved") ?? Decode(fallback.GetConfigurationData());
        repository.Set(decoded.Version, decoded.Sections);
        Log.Info("Configuration", () => $"Configuration version {decoded.Version.Version} in force");
    }

    public void UpdateRepository(Hashtable rawConfiguration)
    {
        // Tried in the form in which it will be read back, so that what is saved can always be loaded.
        if (TryDecode(() => new ConfigurationData(JsonText.Copy(rawConfiguration)), "downloaded") is null)
            return;
        persistentConfiguration.Save(rawConfiguration);
        UpdateRepository();
    }

    private Decoded Decode(IConfigurationData data) => new(data.ConfigurationVersion, factory.GenerateInstances(data));

    private Decoded? TryDecode(Func<IConfigurationData> source, string origin)
    {
        try
        {
            return Decode(source());
        }
        catch (Exception error)
        {
            Log.Error("Configuration", () => $"The {origin} configuration cannot be read and is ignored: {error}");
            return null;
        }
    }

    private sealed record Decoded(ConfigurationVersion Version, IConfigurationTypeMap Sections);
}
