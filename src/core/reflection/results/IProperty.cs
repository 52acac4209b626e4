using System.Reflection;

namespace CorvaneModules.Reflection;

/// <summary>A property that a scan found.</summary>
public interface IProperty : IAttributeTarget
{
    string Name { get; }
    PropertyInfo PropertyInfo { get; }

    void SetValue(object? target, object? value);
    object? GetValue(object? target);
}
