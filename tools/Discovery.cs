namespace Orvelind.Tools;

/// <summary>Finds the tools' plug-in classes (commands, lint passes, benchmarks) by their interface.</summary>
public static class Discovery
{
    public static List<T> CreateAll<T>() =>
        [
            .. typeof(Discovery)
                .Assembly.GetTypes()
                .Where(type => type is { IsAbstract: false, ContainsGenericParameters: false })
                .Where(type => type.IsAssignableTo(typeof(T)))
                .OrderBy(type => type.FullName, StringComparer.Ordinal)
                .Select(type => (T)Activator.CreateInstance(type)!),
        ];
}
