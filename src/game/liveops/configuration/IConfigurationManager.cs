namespace CorvaneModules.LiveConfiguration;

/// <summary>Tells which configuration is in force and when another takes its place.</summary>
public interface IConfigurationRepository
{
    int GetVersion();

    event Action ConfigurationUpdated;
}

/// <summary>Reads the sections in force.</summary>
public interface IConfigurationRepositoryGetter
{
    /// <summary>Every declared section has a record; only a type that is no section gives null.</summary>
    T GetConfig<T>();

    /// <summary>The record of the section of that name, a further section of a type's among them; null for a name that
    /// no section has.</summary>
    T GetConfig<T>(string section);
}

/// <summary>Puts a configuration in force.</summary>
public interface IConfigurationRepositorySetter
{
    void Set(ConfigurationVersion configurationVersion, IConfigurationTypeMap typeMap);
}

/// <summary>All sides of the repository; code that only reads takes the getter factory instead.</summary>
public interface IConfigurationManager
    : IConfigurationRepository,
        IConfigurationRepositoryGetter,
        IConfigurationRepositorySetter;
