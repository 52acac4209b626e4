using System.Reflection;

namespace CorvaneModules.Reflection;

/// <summary>Reaches the game's main assembly from anywhere.</summary>
public static class AssemblyUtilities
{
    private static readonly AssemblyScanner assemblyScanner = new();

    public static Assembly? GetPlayAssembly() => assemblyScanner.GetRuntimeAssembly();
}
