using System.Reflection;

namespace Orvelind.Engine;

/// <summary>Marks a static method without parameters that the host calls once, before the first scene opens.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RunAtStartupAttribute : Attribute
{
    public static void RunAll(params IEnumerable<Assembly> assemblies)
    {
        foreach (var hook in FindAll(assemblies))
            hook();
    }

    /// <summary>
    /// The marked methods of the assemblies, in the order in which they are to run. Finding them reads every type, which
    /// takes a while at the start of a process, so a host may find them on another thread while it does something else.
    /// </summary>
    public static List<Action> FindAll(params IEnumerable<Assembly> assemblies)
    {
        const BindingFlags Statics =
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        List<Action> hooks = [];
        foreach (var type in assemblies.SelectMany(assembly => assembly.GetTypes()))
        foreach (var method in type.GetMethods(Statics))
            if (method.IsDefined(typeof(RunAtStartupAttribute), inherit: false))
                hooks.Add(method.CreateDelegate<Action>());
        return hooks;
    }
}
