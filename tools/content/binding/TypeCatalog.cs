using System.Reflection;

namespace Orvelind.Tools.Content;

/// <summary>The classes that content can name, by short name or with as much of the namespace as tells two apart.</summary>
public sealed class TypeCatalog(IEnumerable<Assembly> assemblies)
{
    private readonly ILookup<string, Type> byName = assemblies
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => !type.ContainsGenericParameters && !type.Name.StartsWith('<'))
        .ToLookup(type => type.Name);

    public IEnumerable<Type> Concrete(Type baseType) =>
        byName.SelectMany(types => types).Where(type => !type.IsAbstract && type.IsAssignableTo(baseType));

    /// <summary>The concrete class of that name which derives from <paramref name="baseType"/>.</summary>
    public Type Require(string name, Type baseType, Location at) =>
        Named(name).Where(type => !type.IsAbstract && type.IsAssignableTo(baseType)).ToList() switch
        {
            [var only] => only,
            [] => throw at.Unknown($"{baseType.Name} class", name, Concrete(baseType).Select(type => type.Name)),
            var several => throw at.Error($"'{name}' could be {string.Join(" or ", several.Select(Dotted))}"),
        };

    public IEnumerable<Type> Named(string name) =>
        name.Contains('.')
            ? byName[name.Split('.')[^1]]
                .Where(type => $".{Dotted(type)}".EndsWith($".{name}", StringComparison.Ordinal))
            : byName[name];

    private static string Dotted(Type type) => type.FullName!.Replace('+', '.');
}
