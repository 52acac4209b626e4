namespace CorvaneModules.Bootstrapping;

/// <summary>Some builders could never be built; the message names what nobody offers and who waits for it.</summary>
public sealed class BootstrapException(Dictionary<Type, List<Type>> missingParameters)
    : Exception(
        BootstrapExceptionMessageGenerator.GenerateMessage(
            new BootFailedData([.. missingParameters.Select(entry => new SystemBuilderInfo(entry.Key, entry.Value))])
        )
    );

/// <summary>The builders that were still waiting when the boot gave up.</summary>
public sealed record BootFailedData(List<SystemBuilderInfo> SystemBuilderInfos);

/// <summary>A builder and the constructor parameters that could not be filled.</summary>
public sealed record SystemBuilderInfo(Type SystemBuilderType, List<Type> MissingArguments);
