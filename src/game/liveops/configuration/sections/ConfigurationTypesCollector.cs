using CorvaneModules.Reflection;

namespace CorvaneModules.LiveConfiguration;

/// <summary>Finds the record type of every declared section, by the section's name: a type's own sections and the
/// further ones that it is the record of (<see cref="ConfigSectionsAttribute"/>).</summary>
public interface IConfigurationTypesCollector
{
    Dictionary<string, Type> Collect();
}

/// <inheritdoc cref="IConfigurationTypesCollector"/>
public sealed class ConfigurationTypesCollector(IAssembliesScanner scanner) : IConfigurationTypesCollector
{
    // The answer of a scan of the running game's assemblies begun ahead, which the next such collector takes.
    private static Task<Dictionary<string, Type>>? ahead;

    public Dictionary<string, Type> Collect() =>
        scanner
            .GetTypes(new TypeQueryObject { HasAttributes = [typeof(ConfigProviderAttribute)] })
            .SelectMany(type => ConfigSectionsAttribute.Of(type.Type), (type, section) => (section.Name, type.Type))
            .ToDictionary(section => section.Name, section => section.Type);

    /// <summary>
    /// The sections of the running game's assemblies: those that <see cref="CollectAhead"/> found if it was called,
    /// else found now.
    /// </summary>
    public static IConfigurationTypesCollector OfTheGame() =>
        Interlocked.Exchange(ref ahead, null) is { } found
            ? new Found(found.GetAwaiter().GetResult())
            : new ConfigurationTypesCollector(RuntimeAssembliesScannerFactory.Create());

    /// <summary>Begins the scan for the running game's sections on a thread of its own; it reads no state of the game.</summary>
    public static void CollectAhead() =>
        ahead = Task.Factory.StartNew(
            () => new ConfigurationTypesCollector(RuntimeAssembliesScannerFactory.Create()).Collect(),
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default
        );

    private sealed class Found(Dictionary<string, Type> sections) : IConfigurationTypesCollector
    {
        public Dictionary<string, Type> Collect() => new(sections);
    }
}
