using System.Reflection;

namespace CorvaneModules.Reflection;

/// <summary>A field that a scan found.</summary>
public interface IField : IAttributeTarget
{
    string Name { get; }
    FieldInfo FieldInfo { get; }

    void SetValue(object? target, object? value);
    object? GetValue(object? target);
}
