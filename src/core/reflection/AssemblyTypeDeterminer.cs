namespace CorvaneModules.Reflection;

/// <summary>Decides which assemblies a filter admits.</summary>
public interface IAssemblyTypeDeterminer
{
    IEnumerable<IAssembly> GetAssemblies(AssemblyFilter assemblyFilter, IEnumerable<IAssembly> assemblies);
    bool MatchesMultiFilter(string? assemblyName, AssemblyFilter assemblyFilter);
    bool IsCorvanePackageAssembly(string assemblyName);
}

/// <summary>Tells the game, its packages, and their editor and test assemblies apart by their full names.</summary>
public sealed class AssemblyTypeDeterminer : IAssemblyTypeDeterminer
{
    public const string ASSEMBLY_TARNEL_PREFIX = "Assembly-Tarnel,";
    public const string ASSEMBLY_TARNEL_EDITOR_PREFIX = "Assembly-Tarnel-Editor,";

    private static readonly AssemblyFilter[] ProductionKinds = [AssemblyFilter.Runtime, AssemblyFilter.Editor];
    private static readonly AssemblyFilter[] TestKinds = [AssemblyFilter.RuntimeTests, AssemblyFilter.EditorTests];
    private static readonly AssemblyFilter[] AllKinds =
    [
        AssemblyFilter.Runtime,
        AssemblyFilter.Editor,
        AssemblyFilter.RuntimeTests,
        AssemblyFilter.EditorTests,
    ];

    public IEnumerable<IAssembly> GetAssemblies(AssemblyFilter assemblyFilter, IEnumerable<IAssembly> assemblies) =>
        assemblies.Where(assembly => MatchesMultiFilter(assembly.Name, assemblyFilter));

    /// <summary>
    /// A combined filter stands for its kinds, tried in their order until one admits the assembly; a single kind is
    /// tried alone.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is no filter.</exception>
    public bool MatchesMultiFilter(string? assemblyName, AssemblyFilter assemblyFilter)
    {
        var kinds = assemblyFilter switch
        {
            AssemblyFilter.Runtime
            or AssemblyFilter.Editor
            or AssemblyFilter.RuntimeTests
            or AssemblyFilter.EditorTests => [assemblyFilter],
            AssemblyFilter.Production => ProductionKinds,
            AssemblyFilter.Tests => TestKinds,
            AssemblyFilter.All => AllKinds,
            _ => throw new ArgumentOutOfRangeException(
                nameof(assemblyFilter),
                assemblyFilter,
                $"{assemblyFilter} is not an assembly filter."
            ),
        };
        foreach (var kind in kinds)
            if (MatchesFilter(assemblyName, kind))
                return true;
        return false;
    }

    public bool IsCorvanePackageAssembly(string assemblyName) =>
        assemblyName.StartsWith(AssemblyScanner.CORVANE_ASSEMBLY_NAMESPACE, StringComparison.Ordinal);

    /// <summary>
    /// Whether the assembly is of one kind: the game's main or editor assembly by its prefix, a package by the count
    /// of its name's parts and its last part. The combined filters are not kinds: expand them first.
    /// </summary>
    /// <exception cref="ArgumentException">The filter is <see cref="AssemblyFilter.Production"/>,
    /// <see cref="AssemblyFilter.Tests"/>, <see cref="AssemblyFilter.All"/> or no filter at all.</exception>
    /// <exception cref="InvalidOperationException">A package's name has fewer than 3 or more than 5 parts.</exception>
    public static bool MatchesFilter(string? assemblyName, AssemblyFilter assemblyFilter)
    {
        if (string.IsNullOrEmpty(assemblyName))
            return false;
        if (
            assemblyFilter == AssemblyFilter.Runtime
            && assemblyName.StartsWith(ASSEMBLY_TARNEL_PREFIX, StringComparison.Ordinal)
        )
            return true;
        if (
            assemblyFilter == AssemblyFilter.Editor
            && assemblyName.StartsWith(ASSEMBLY_TARNEL_EDITOR_PREFIX, StringComparison.Ordinal)
        )
            return true;
        if (!assemblyName.StartsWith(AssemblyScanner.CORVANE_ASSEMBLY_NAMESPACE, StringComparison.Ordinal))
            return false;
        var parts = assemblyName.Split(',')[0].Split('.');
        if (parts.Length is < 3 or > 5)
            throw new InvalidOperationException("Wrong number of components for assembly " + assemblyName);
        return assemblyFilter switch
        {
            AssemblyFilter.Runtime => parts.Length == 3,
            AssemblyFilter.Editor => parts is [_, _, _, "editor"],
            AssemblyFilter.RuntimeTests => parts is [_, _, _, "tests"],
            AssemblyFilter.EditorTests => parts is [_, _, _, _, "tests"],
            _ => throw new ArgumentException(
                "Only Editor, Runtime, EditorTests or RuntimeTests are valid",
                nameof(assemblyFilter)
            ),
        };
    }
}
