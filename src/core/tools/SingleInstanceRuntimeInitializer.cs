/*
 * Scans the runtime assemblies for types inheriting from SingleInstance and calls ResetInstance on
 * each closed one by reflection, clearing its static field.
 */
using System.Reflection;
using CorvaneModules.Reflection;

namespace CorvaneModules.RuntimeTools;

/// <summary>Forgets every single instance, so that each run of the game starts without any.</summary>
public static class SingleInstanceRuntimeInitializer
{
    /// <summary>
    /// FlattenHierarchy is needed because ResetInstance is a protected static of the generic base,
    /// which a lookup on the derived type otherwise misses.
    /// </summary>
    private const BindingFlags InheritedStatics =
        BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;

    [RunAtStartup]
    public static void InvokeInitializeMethods()
    {
        var query = new TypeQueryObject { InheritsFrom = typeof(SingleInstance) };
        foreach (var found in RuntimeAssembliesScannerFactory.Create().GetTypes(query))
            if (!found.Type.ContainsGenericParameters)
                found.Type.GetMethod("ResetInstance", InheritedStatics)?.Invoke(null, null);
    }
}
