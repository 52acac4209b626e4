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

    // A further section shares its record's type with the type's own section, which alone is read by the type.
    private HashSet<string>? own;

    public IConfigurationTypeMap GenerateInstances(IConfigurationData data)
    {
        own ??= [.. sections.Where(section => IsOwn(section.Key, section.Value)).Select(section => section.Key)];
        Dictionary<Type, object> records = [];
        Dictionary<string, object> named = [];
        foreach (var (name, type) in sections)
        {
            var record = data.GetJsonObject(name, type) ?? Activator.CreateInstance(type, nonPublic: true)!;
            named[name] = record;
            if (own.Contains(name))
                records[type] = record;
        }
        return new ConfigurationTypeMap(records, named);
    }

    private static bool IsOwn(string name, Type type) =>
        !ConfigSectionsAttribute.Of(type).Any(section => !section.Own && section.Name == name);
}
