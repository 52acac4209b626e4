using System.Reflection;

namespace Orvelind.Engine;

/// <summary>Marks a static method without parameters that the host calls once, before the first scene opens.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RunAtStartupAttribute : Attribute
{
    public static void RunAll(params IEnumerable<Assembly> assemblies)
    {
        const BindingFlags Statics =
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var type in assemblies.SelectMany(assembly => assembly.GetTypes()))
        foreach (var method in type.GetMethods(Statics))
            if (method.IsDefined(typeof(RunAtStartupAttribute), inherit: false))
                method.CreateDelegate<Action>()();
    }
}
