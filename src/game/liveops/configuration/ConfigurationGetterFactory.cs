namespace CorvaneModules.LiveConfiguration;

/// <summary>Makes getters that read from the repository.</summary>
public sealed class ConfigurationGetterFactory(IConfigurationRepositoryGetter repository) : IConfigurationGetterFactory
{
    public IConfigGetter<T> GetConfiguration<T>() => new ConfigGetter<T>(repository);
}

/// <summary>Reads a section from the repository and keeps no copy of it.</summary>
/// <param name="section">The name of a further section that the record type is read from, where not its own.</param>
public sealed class ConfigGetter<T>(IConfigurationRepositoryGetter repository, string? section = null)
    : IConfigGetter<T>
{
    public T Get() => section is null ? repository.GetConfig<T>() : repository.GetConfig<T>(section);
}
