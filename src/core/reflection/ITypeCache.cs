using System.Reflection;

namespace CorvaneModules.Reflection;

/// <summary>A precomputed index that spares a scanner the walk over every type.</summary>
public interface ITypeCache
{
    IEnumerable<MethodInfo> GetMethodsWithAttribute(Type attribute);
    IEnumerable<Type> GetTypesDerivedFrom(Type type);
    IEnumerable<Type> GetTypesWithAttribute(Type attribute);
}
