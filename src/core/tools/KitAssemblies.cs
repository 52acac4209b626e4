using System.Reflection;

namespace Corvane;

/// <summary>Lists this assembly and the loaded ones built on it, the only ones that can use its marks and base classes.</summary>
internal static class KitAssemblies
{
    public static IEnumerable<Assembly> Loaded()
    {
        var kit = typeof(KitAssemblies).Assembly;
        var kitName = kit.GetName().Name;
        return AppDomain
            .CurrentDomain.GetAssemblies()
            .Where(assembly => assembly == kit || assembly.GetReferencedAssemblies().Any(name => name.Name == kitName));
    }
}
