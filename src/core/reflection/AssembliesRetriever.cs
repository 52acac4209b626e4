using System.Reflection;

namespace CorvaneModules.Reflection;

/// <summary>Lists the assemblies that a scanner may choose from.</summary>
public interface IAssembliesRetriever
{
    IEnumerable<Assembly> GetAllAssemblies();
}

/// <summary>Lists every loaded assembly, in load order.</summary>
public sealed class AssembliesRetriever : IAssembliesRetriever
{
    // The runtime loads an assembly when its code is first needed, which in a tool or a test can be after a scan.
    static AssembliesRetriever()
    {
        var game = new AssemblyName(AssemblyTypeDeterminer.ASSEMBLY_TARNEL_PREFIX.TrimEnd(','));
        if (File.Exists(Path.Combine(AppContext.BaseDirectory, game.Name + ".dll")))
            Assembly.Load(game);
    }

    public IEnumerable<Assembly> GetAllAssemblies() => AppDomain.CurrentDomain.GetAssemblies();
}
