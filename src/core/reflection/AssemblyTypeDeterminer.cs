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

    public IEnumerable<IAssembly> GetAssemblies(AssemblyFilter assemblyFilter, IEnumerable<IAssembly> assemblies) =>
        assemblies.Where(assembly => MatchesMultiFilter(assembly.Name, assemblyFilter));

    public bool MatchesMultiFilter(string? assemblyName, AssemblyFilter assemblyFilter) =>
        assemblyFilter switch
        {
            AssemblyFilter.Runtime
            or AssemblyFilter.Editor
            or AssemblyFilter.RuntimeTests
            or AssemblyFilter.EditorTests => MatchesFilter(assemblyName, assemblyFilter),
            AssemblyFilter.Production => MatchesFilter(assemblyName, AssemblyFilter.Runtime)
                || MatchesFilter(assemblyName, AssemblyFilter.Editor),
            AssemblyFilter.Tests => MatchesFilter(assemblyName, AssemblyFilter.RuntimeTests)
                || MatchesFilter(assemblyName, AssemblyFilter.EditorTests),
            AssemblyFilter.All => MatchesFilter(assemblyName, AssemblyFilter.Runtime)
                || MatchesFilter(assemblyName, AssemblyFilter.Editor)
                || MatchesFilter(assemblyName, AssemblyFilter.RuntimeTests)
                || MatchesFilter(assemblyName, AssemblyFilter.EditorTests),
            _ => throw new ArgumentOutOfRangeException(
                nameof(assemblyFilter),
                assemblyFilter,
                $"{assemblyFilter} is not an assembly filter."
            ),
        };

    public bool IsCorvanePackageAssembly(string assemblyName) =>
        assemblyName.StartsWith(AssemblyScanner.CORVANE_ASSEMBLY_NAMESPACE, StringComparison.Ordinal);

    /// <summary>Whether the assembly belongs to one kind of assembly; the combined filters are not kinds.</summary>
    /// <exception cref="ArgumentException">The filter is <see cref="AssemblyFilter.Production"/>, <see cref="AssemblyFilter.Tests"/> or <see cref="AssemblyFilter.All"/>.</exception>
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
