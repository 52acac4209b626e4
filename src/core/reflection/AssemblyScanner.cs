/*
 * Answers scans of the running game by two routes. Assemblies and whole type lists come from a
 * walk over the loaded assemblies, picked by text in their full names; attribute and subtype
 * lookups build a query for the runtime filter, pass it to the inner scanner and unwrap its
 * results. Sequences are lazy, so each enumeration scans again.
 */
using System.Reflection;

namespace CorvaneModules.Reflection;

/// <summary>Scans the game's main assembly and its runtime packages.</summary>
public sealed class AssemblyScanner : IAssemblyScanner
{
    public const string CORVANE_ASSEMBLY_NAMESPACE = "com.corvanegames.";

    private readonly IAssembliesScanner assembliesScanner = RuntimeAssembliesScannerFactory.Create();
    private readonly AssembliesRetriever retriever = new();

    public Assembly? GetRuntimeAssembly() =>
        retriever
            .GetAllAssemblies()
            .FirstOrDefault(assembly => NameHas(assembly, AssemblyTypeDeterminer.ASSEMBLY_TARNEL_PREFIX));

    /// <summary>
    /// Looser than the runtime filter, which wants exactly three name parts:
    /// com.corvanegames.ui.extra is listed here but fails that filter, while
    /// com.corvanegames.ui.editor fails both.
    /// </summary>
    public IEnumerable<Assembly> IterateCorvaneRuntimeAssemblies()
    {
        foreach (var assembly in retriever.GetAllAssemblies())
            if (
                NameHas(assembly, CORVANE_ASSEMBLY_NAMESPACE)
                && !NameHas(assembly, ".editor")
                && !NameHas(assembly, ".tests")
            )
                yield return assembly;
    }

    public IEnumerable<Assembly> IterateEngineAssemblies()
    {
        if (GetRuntimeAssembly() is { } game)
            yield return game;
        foreach (var package in IterateCorvaneRuntimeAssemblies())
            yield return package;
    }

    public IEnumerable<Type> IterateRuntimeTypes() => IterateTypesInAssemblies(IterateEngineAssemblies());

    public IEnumerable<Type> IterateAllEngineAssemblyTypes() => IterateRuntimeTypes();

    /// <summary>
    /// Abstract, interface and nested types are included, and a type that cannot be loaded makes
    /// GetTypes throw during enumeration.
    /// </summary>
    public IEnumerable<Type> IterateTypesInAssemblies(IEnumerable<Assembly> assemblies) =>
        assemblies.SelectMany(assembly => assembly.GetTypes());

    public IEnumerable<PropertyInfo> GetPropertiesWithAttribute<T>() => GetPropertiesWithAttribute(typeof(T));

    public IEnumerable<PropertyInfo> GetPropertiesWithAttribute(Type attribute) =>
        assembliesScanner.GetProperties(Carrying(attribute)).Select(property => property.PropertyInfo);

    public IEnumerable<FieldInfo> GetFieldsWithAttribute<T>() => GetFieldsWithAttribute(typeof(T));

    public IEnumerable<FieldInfo> GetFieldsWithAttribute(Type attribute) =>
        assembliesScanner.GetFields(Carrying(attribute)).Select(field => field.FieldInfo);

    public IEnumerable<Type> GetTypesDerivedFrom<T>() => GetTypesDerivedFrom(typeof(T));

    /// <summary>
    /// An interface needs its own branch because the scanner tests InheritsFrom with IsSubclassOf,
    /// which is false for implementers.
    /// </summary>
    public IEnumerable<Type> GetTypesDerivedFrom(Type type)
    {
        var query = new TypeQueryObject { AssemblyFilter = AssemblyFilter.Runtime };
        if (type.IsInterface)
            query.ImplementsInterfaces = [type];
        else
            query.InheritsFrom = type;
        return assembliesScanner.GetTypes(query).Select(found => found.Type);
    }

    /// <summary>
    /// The default binding flags stay, so private and static members count, and an inherited member
    /// can recur once for each subclass.
    /// </summary>
    private static QueryObject Carrying(Type attribute) =>
        new() { AssemblyFilter = AssemblyFilter.Runtime, HasAttributes = [attribute] };

    private static bool NameHas(Assembly assembly, string text) => assembly.FullName?.Contains(text) == true;
}
