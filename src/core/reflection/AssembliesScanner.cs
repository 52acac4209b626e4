using System.Reflection;

namespace CorvaneModules.Reflection;

/// <summary>Answers queries by walking the admitted assemblies, or from a type cache when it is given one.</summary>
public sealed class AssembliesScanner(
    ITypeCache? typeCache,
    IAssemblyTypeDeterminer determiner,
    IAssembliesRetriever retriever
) : IAssembliesScanner
{
    private static readonly Dictionary<(System.Reflection.Assembly, System.Reflection.Assembly), bool> Reachable = [];

    public IEnumerable<IType> GetTypes(TypeQueryObject query) =>
        (typeCache is null ? CandidateTypes(query) : CachedTypes(typeCache, query))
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
        ScannedAssemblies(query).SelectMany(assembly => assembly.RealTypes);

    // Only the types that the assemblies' indexes say may carry the first attribute asked for are checked; the others
    // are never asked for their attributes, which makes each of them.
    private IEnumerable<Type> CandidateTypes(TypeQueryObject query)
    {
        List<System.Reflection.Assembly> assemblies =
        [
            .. ScannedAssemblies(query).Select(found => found.GetAssembly()),
        ];
        var candidates = query.HasAttributes.FirstOrDefault() is { } attribute
            ? TypeIndex.MayCarry(assemblies, attribute)
            : null;
        foreach (var candidate in candidates ?? AllTypes(query))
            yield return candidate;
    }

    private IEnumerable<IAssembly> ScannedAssemblies(QueryObject query)
    {
        var defining = DefiningAssemblies(query);
        return GetAssemblies(query.AssemblyFilter, packageAssembliesOnly: false)
            .Where(assembly => defining.All(wanted => Reaches(assembly.GetAssembly(), wanted)));
    }

    // What carries an attribute, derives from a class or implements an interface lies in an assembly that reaches the
    // one that defines them through its references; the others, such as the framework's thousands of types when the
    // query names the game's own, are not read.
    private static List<System.Reflection.Assembly> DefiningAssemblies(QueryObject query)
    {
        IEnumerable<Type> named = query.HasAttributes;
        if (query is TypeQueryObject types)
            named = named.Concat(types.ImplementsInterfaces).Concat(types.InheritsFrom is { } type ? [type] : []);
        return [.. named.Select(type => type.Assembly).Distinct()];
    }

    private bool Reaches(System.Reflection.Assembly from, System.Reflection.Assembly wanted) =>
        Reaches(from, wanted, []);

    // The assemblies that this walk is in are taken as not reaching, against a cycle of references; that stays with the
    // walk, as another thread that asks the same meanwhile must walk too rather than take it for the answer.
    private bool Reaches(
        System.Reflection.Assembly from,
        System.Reflection.Assembly wanted,
        HashSet<System.Reflection.Assembly> walking
    )
    {
        if (from == wanted)
            return true;
        lock (Reachable)
            if (Reachable.TryGetValue((from, wanted), out var known))
                return known;
        if (!walking.Add(from))
            return false;
        var loaded = retriever.GetAllAssemblies().ToLookup(assembly => assembly.GetName().Name);
        var reaches = from.GetReferencedAssemblies()
            .Any(reference =>
                loaded[reference.Name].FirstOrDefault() is { } referenced
                    ? Reaches(referenced, wanted, walking)
                    // One not loaded yet is taken to reach it, unless it is signed: those are the framework's and the
                    // libraries', which refer to none of the game's.
                    : reference.GetPublicKeyToken() is not { Length: > 0 }
            );
        lock (Reachable)
            Reachable[(from, wanted)] = reaches;
        return reaches;
    }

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
