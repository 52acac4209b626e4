namespace CorvaneModules.LiveConfiguration;

/// <summary>Makes getters that read from the repository.</summary>
public sealed class ConfigurationGetterFactory(IConfigurationRepositoryGetter repository) : IConfigurationGetterFactory
{
    public IConfigGetter<T> GetConfiguration<T>() => new ConfigGetter<T>(repository);
}

/// <summary>Reads a section from the repository and keeps no copy of it.</summary>
public sealed class ConfigGetter<T>(IConfigurationRepositoryGetter repository) : IConfigGetter<T>
{
    public T Get() => repository.GetConfig<T>();
}
