/*
 * Wires the configuration store and fills it before handing it out. One repository instance takes
 * what the controller sets, backs the getters and is offered as the manager, so an update through
 * the controller reaches them all.
 */
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;
using CorvaneModules.SystemInformation;

namespace CorvaneModules.LiveConfiguration;

/// <summary>What the configuration store offers to other modules.</summary>
public sealed record ConfigurationSystem(
    IConfigurationGetterFactory ConfigurationGetterFactory,
    IConfigurationManager ConfigurationManager,
    IConfigurationRepository ConfigurationRepository,
    IConfigurationUpdateController ConfigurationUpdateController
) : ISystem;

/// <summary>Builds the configuration store and fills it, before any module that reads it exists.</summary>
public sealed class ConfigurationSystemBuilder(ISystemInfo systemInfo) : SystemBuilder<ConfigurationSystem>
{
    private const string Domain = "Configuration";

    public override ConfigurationSystem Build()
    {
        var persistent = new PersistentConfiguration(
            LocalStorageJSONObject.Signed<Hashtable>(Domain, "PersistentConfiguration"),
            LocalStorageJSONObject.Signed<LastStoredBundleVersion>(Domain, "LastStoredBundleVersion"),
            systemInfo
        );
        var defaults = new DefaultConfigurationRuntimeGetter();
        var repository = new ConfigurationRepository();
        // The order of the two locators matters: the first is tried with errors caught and logged,
        // the second, built on the defaults alone, is decoded uncaught, so an error there leaves
        // Build. The persistent object is shared, so the first locator holds the one that the
        // controller saves to.
        var controller = new ConfigurationUpdateController(
            repository,
            new ConfigurationFactory(ConfigurationTypesCollector.OfTheGame()),
            new ConfigurationLocator(persistent, defaults),
            new ForceLocalConfigurationLocator(defaults),
            persistent
        );
        // Without this call the repository would have no sections, and each getter would return
        // null until an update.
        controller.UpdateRepository();
        return new(new ConfigurationGetterFactory(repository), repository, repository, controller);
    }
}
