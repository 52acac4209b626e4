using System.Reflection;

namespace CorvaneModules.JSON;

/// <summary>Finds the classes that carry a type id, in the assemblies it has not looked at yet.</summary>
public sealed class JsonAttributeScanner
{
    private readonly HashSet<Assembly> scannedAssemblies = [];

    public IEnumerable<(Type Type, string Id)> Scan() =>
        from assembly in KitAssemblies.Loaded()
        where scannedAssemblies.Add(assembly)
        from type in assembly.GetTypes()
        let mark = type.GetCustomAttribute<JsonTypeAttribute>(inherit: false)
        where mark is not null
        select (type, mark.Id);
}
