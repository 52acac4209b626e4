using System.Reflection;

namespace CorvaneModules.Reflection;

/// <summary>Answers queries by walking the admitted assemblies, or from a type cache when it is given one.</summary>
public sealed class AssembliesScanner(
    ITypeCache? typeCache,
    IAssemblyTypeDeterminer determiner,
    IAssembliesRetriever retriever
) : IAssembliesScanner
{
    public IEnumerable<IType> GetTypes(TypeQueryObject query) =>
        (typeCache is null ? AllTypes(query) : CachedTypes(typeCache, query))
            .Where(type => Matches(type, query))
            .Select(type => new Wrappers.Type(type));

    public IEnumerable<IMethod> GetMethods(QueryObject query) =>
        (
            typeCache is null
                ? AllTypes(query).SelectMany(type => type.GetMethods(query.BindingFlags))
                : CachedMethods(typeCache, query)
        )
            .Where(method => CarriesAll(method, query))
            .Select(method => new Wrappers.Method(method));

    public IEnumerable<IProperty> GetProperties(QueryObject query) =>
        AllTypes(query)
            .SelectMany(type => type.GetProperties(query.BindingFlags))
            .Where(property => CarriesAll(property, query))
            .Select(property => new Wrappers.Property(property));

    public IEnumerable<IField> GetFields(QueryObject query) =>
        AllTypes(query)
            .SelectMany(type => type.GetFields(query.BindingFlags))
            .Where(field => CarriesAll(field, query))
            .Select(field => new Wrappers.Field(field));

    public IEnumerable<IAssembly> GetAssemblies(AssemblyFilter assemblyFilter, bool packageAssembliesOnly)
    {
        var loaded = retriever.GetAllAssemblies().Select(assembly => new Wrappers.Assembly(assembly));
        foreach (var assembly in determiner.GetAssemblies(assemblyFilter, loaded))
            if (!packageAssembliesOnly || determiner.IsCorvanePackageAssembly(assembly.Name))
                yield return assembly;
    }

    private IEnumerable<Type> AllTypes(QueryObject query) =>
        GetAssemblies(query.AssemblyFilter, packageAssembliesOnly: false).SelectMany(assembly => assembly.RealTypes);

    private IEnumerable<Type> CachedTypes(ITypeCache cache, TypeQueryObject query) =>
        query
            .HasAttributes.SelectMany(cache.GetTypesWithAttribute)
            .Concat(
                query
                    .ImplementsInterfaces.Append(query.InheritsFrom)
                    .OfType<Type>()
                    .SelectMany(cache.GetTypesDerivedFrom)
            )
            .Where(type => IsAdmitted(type, query))
            .Distinct();

    private IEnumerable<MethodInfo> CachedMethods(ITypeCache cache, QueryObject query) =>
        query
            .HasAttributes.SelectMany(cache.GetMethodsWithAttribute)
            .Where(method => IsAdmitted(method.DeclaringType, query))
            .Where(method => PassesFlags(query.BindingFlags, method.IsPublic, method.IsPrivate, method.IsStatic))
            .Distinct();

    private bool IsAdmitted(Type? type, QueryObject query) =>
        determiner.MatchesMultiFilter(type?.Assembly.FullName, query.AssemblyFilter);

    private static bool Matches(Type type, TypeQueryObject query)
    {
        var isStatic = type is { IsAbstract: true, IsSealed: true };
        var kindIsWanted = type.IsInterface
            ? query.CanBeInterface
            : !type.IsAbstract || query.CanBeAbstract || (isStatic && query.BindingFlags.HasFlag(BindingFlags.Static));
        // Attributes come last because reading them constructs them.
        return kindIsWanted
            && PassesFlags(query.BindingFlags, type.IsPublic, type.IsNotPublic, isStatic)
            && (query.InheritsFrom is null || type.IsSubclassOf(query.InheritsFrom))
            && query.ImplementsInterfaces.All(wanted => type.GetInterfaces().Contains(wanted))
            && CarriesAll(type, query);
    }

    private static bool PassesFlags(BindingFlags flags, bool isPublic, bool isHidden, bool isStatic)
    {
        var visibilityFits = (flags & (BindingFlags.Public | BindingFlags.NonPublic)) switch
        {
            BindingFlags.Public => isPublic,
            BindingFlags.NonPublic => isHidden,
            _ => true,
        };
        var staticnessFits = (flags & (BindingFlags.Static | BindingFlags.Instance)) switch
        {
            BindingFlags.Static => isStatic,
            BindingFlags.Instance => !isStatic,
            _ => true,
        };
        return visibilityFits && staticnessFits;
    }

    private static bool CarriesAll(MemberInfo member, QueryObject query) =>
        query.HasAttributes.All(wanted =>
            member.GetCustomAttributes(wanted, inherit: true).Any(found => found.GetType() == wanted)
        );
}
