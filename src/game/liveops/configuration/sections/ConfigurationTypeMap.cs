namespace CorvaneModules.LiveConfiguration;

/// <summary>The records of one configuration, by their type.</summary>
public interface IConfigurationTypeMap
{
    T? Get<T>();
}

/// <inheritdoc cref="IConfigurationTypeMap"/>
public sealed class ConfigurationTypeMap(Dictionary<Type, object> records) : IConfigurationTypeMap
{
    public T? Get<T>() => records.TryGetValue(typeof(T), out var record) ? (T)record : default;
}
