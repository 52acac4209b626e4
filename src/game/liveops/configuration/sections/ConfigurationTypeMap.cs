namespace CorvaneModules.LiveConfiguration;

/// <summary>The records of one configuration, by their type and by their section's name.</summary>
public interface IConfigurationTypeMap
{
    T? Get<T>();

    /// <summary>The record of the section of that name, which may be a further section of a type's.</summary>
    T? Get<T>(string section);
}

/// <inheritdoc cref="IConfigurationTypeMap"/>
public sealed class ConfigurationTypeMap(Dictionary<Type, object> records, Dictionary<string, object>? named = null)
    : IConfigurationTypeMap
{
    public T? Get<T>() => records.TryGetValue(typeof(T), out var record) ? (T)record : default;

    public T? Get<T>(string section) => named?.TryGetValue(section, out var record) == true ? (T)record : default;
}
