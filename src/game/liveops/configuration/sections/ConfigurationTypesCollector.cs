using CorvaneModules.Reflection;

namespace CorvaneModules.LiveConfiguration;

/// <summary>Finds the record type of every declared section, by the section's name.</summary>
public interface IConfigurationTypesCollector
{
    Dictionary<string, Type> Collect();
}

/// <inheritdoc cref="IConfigurationTypesCollector"/>
public sealed class ConfigurationTypesCollector(IAssembliesScanner scanner) : IConfigurationTypesCollector
{
    public Dictionary<string, Type> Collect() =>
        scanner
            .GetTypes(new TypeQueryObject { HasAttributes = [typeof(ConfigProviderAttribute)] })
            .SelectMany(type => type.GetAttributes<ConfigProviderAttribute>())
            .ToDictionary(section => section.Key.Name, section => section.Value);
}
