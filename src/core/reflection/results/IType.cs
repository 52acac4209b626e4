using System.Reflection;

namespace CorvaneModules.Reflection;

/// <summary>A type that a scan found.</summary>
public interface IType : IAttributeTarget
{
    string Name { get; }
    IEnumerable<IType> ImplementedInterfaces { get; }
    IType? Parent { get; }
    IEnumerable<IMethod> Methods { get; }
    IEnumerable<IProperty> Properties { get; }
    IEnumerable<IField> Fields { get; }
    IAssembly Assembly { get; }
    Type Type { get; }

    /// <summary>Each attribute of exactly class <typeparamref name="T"/>, mapped to this type.</summary>
    Dictionary<T, Type> GetAttributes<T>()
        where T : Attribute;

    IMethod? GetMethod(string name, BindingFlags flags = QueryObject.Everything);
    IField? GetField(string name, BindingFlags flags = QueryObject.Everything);
    IProperty? GetProperty(string name, BindingFlags flags = QueryObject.Everything);
    bool IsEqual(IType other);
}
