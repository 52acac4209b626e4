namespace CorvaneModules.Reflection;

/// <summary>Which assemblies a query covers.</summary>
public enum AssemblyFilter
{
    Runtime = 0,
    Editor = 1,

    /// <summary><see cref="Runtime"/> or <see cref="Editor"/>.</summary>
    Production = 2,
    RuntimeTests = 3,
    EditorTests = 4,

    /// <summary><see cref="RuntimeTests"/> or <see cref="EditorTests"/>.</summary>
    Tests = 5,
    All = 6,
}
