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

    public bool MatchesMultiFilter(string? assemblyName, AssemblyFilter assemblyFilter)
    {
        if (!Enum.IsDefined(assemblyFilter))
            throw new ArgumentOutOfRangeException(nameof(assemblyFilter), assemblyFilter, null);
        var kind = KindOf(assemblyName);
        return assemblyFilter switch
        {
            AssemblyFilter.Production => kind is AssemblyFilter.Runtime or AssemblyFilter.Editor,
            AssemblyFilter.Tests => kind is AssemblyFilter.RuntimeTests or AssemblyFilter.EditorTests,
            AssemblyFilter.All => kind is not null,
            _ => kind == assemblyFilter,
        };
    }

    public bool IsCorvanePackageAssembly(string assemblyName) =>
        assemblyName.StartsWith(AssemblyScanner.CORVANE_ASSEMBLY_NAMESPACE, StringComparison.Ordinal);

    private AssemblyFilter? KindOf(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        if (name.StartsWith(ASSEMBLY_TARNEL_PREFIX, StringComparison.Ordinal))
            return AssemblyFilter.Runtime;
        if (name.StartsWith(ASSEMBLY_TARNEL_EDITOR_PREFIX, StringComparison.Ordinal))
            return AssemblyFilter.Editor;
        if (!IsCorvanePackageAssembly(name))
            return null;
        return name.Split(',')[0].Split('.') switch
        {
            [_, _, _] => AssemblyFilter.Runtime,
            [_, _, _, "editor"] => AssemblyFilter.Editor,
            [_, _, _, "tests"] => AssemblyFilter.RuntimeTests,
            [_, _, _, _, "tests"] => AssemblyFilter.EditorTests,
            { Length: 4 or 5 } => null,
            _ => throw new InvalidOperationException("Wrong number of components for assembly " + name),
        };
    }
}
