namespace CorvaneModules.Reflection;

/// <summary>Makes a scanner over the running program.</summary>
public static class RuntimeAssembliesScannerFactory
{
    public static IAssembliesScanner Create() =>
        new AssembliesScanner(null, new AssemblyTypeDeterminer(), new AssembliesRetriever());
}
