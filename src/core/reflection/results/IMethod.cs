using System.Reflection;

namespace CorvaneModules.Reflection;

/// <summary>A method that a scan found.</summary>
public interface IMethod : IAttributeTarget
{
    /// <summary>The declaring type.</summary>
    IType Type { get; }
    string Name { get; }
    MethodInfo MethodInfo { get; }

    object? Invoke(object? target, object?[]? arguments);
}
