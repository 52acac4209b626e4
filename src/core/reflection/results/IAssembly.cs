using System.Reflection;

namespace CorvaneModules.Reflection;

/// <summary>An assembly that a scan found.</summary>
public interface IAssembly
{
    IEnumerable<IType> Types { get; }
    IEnumerable<Type> RealTypes { get; }

    /// <summary>The full display name, with version and culture.</summary>
    string Name { get; }

    Assembly GetAssembly();
}
