namespace CorvaneModules.LiveConfiguration;

/// <summary>Decodes a raw configuration into one new record for every declared section.</summary>
public interface IConfigurationFactory
{
    IConfigurationTypeMap GenerateInstances(IConfigurationData data);
}

/// <inheritdoc cref="IConfigurationFactory"/>
public sealed class ConfigurationFactory(IConfigurationTypesCollector collector) : IConfigurationFactory
{
    private readonly Dictionary<string, Type> sections = collector.Collect();

    public IConfigurationTypeMap GenerateInstances(IConfigurationData data)
    {
        Dictionary<Type, object> records = [];
        foreach (var (name, type) in sections)
            records[type] = data.GetJsonObject(name, type) ?? Activator.CreateInstance(type, nonPublic: true)!;
        return new ConfigurationTypeMap(records);
    }
}
