using System.Reflection;
using CorvaneModules.Reflection;

namespace CorvaneModules.RuntimeTools;

/// <summary>Forgets every single instance, so that each run of the game starts without any.</summary>
public static class SingleInstanceRuntimeInitializer
{
    private const BindingFlags InheritedStatics =
        BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;

    [RunAtStartup]
    public static void InvokeInitializeMethods()
    {
        foreach (var type in SingleInstanceTypes())
            if (!type.ContainsGenericParameters)
                type.GetMethod("ResetInstance", InheritedStatics)?.Invoke(null, null);
    }

    // Only an assembly that refers to this one can derive from its class, so the framework's thousands of types, which
    // took most of the time of the start-up's hooks, are not read.
    private static IEnumerable<Type> SingleInstanceTypes()
    {
        var own = typeof(SingleInstance).Assembly;
        var name = own.GetName().Name;
        return new AssembliesRetriever()
            .GetAllAssemblies()
            .Where(assembly =>
                assembly == own || assembly.GetReferencedAssemblies().Any(reference => reference.Name == name)
            )
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsSubclassOf(typeof(SingleInstance)));
    }
}
