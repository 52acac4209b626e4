using System.Reflection;

namespace CorvaneModules.Reflection;

/// <summary>The common scans of the running game, answered with plain types and members.</summary>
public interface IAssemblyScanner
{
    /// <summary>The game's main assembly, if it is loaded.</summary>
    Assembly? GetRuntimeAssembly();

    /// <summary>The main assembly, then the runtime packages.</summary>
    IEnumerable<Assembly> IterateEngineAssemblies();
    IEnumerable<Type> IterateRuntimeTypes();
    IEnumerable<Type> IterateAllEngineAssemblyTypes();
    IEnumerable<Type> IterateTypesInAssemblies(IEnumerable<Assembly> assemblies);
    IEnumerable<PropertyInfo> GetPropertiesWithAttribute<T>();
    IEnumerable<PropertyInfo> GetPropertiesWithAttribute(Type attribute);
    IEnumerable<FieldInfo> GetFieldsWithAttribute<T>();
    IEnumerable<FieldInfo> GetFieldsWithAttribute(Type attribute);

    /// <summary>The concrete subclasses of a class, or the concrete implementations of an interface.</summary>
    IEnumerable<Type> GetTypesDerivedFrom<T>();
    IEnumerable<Type> GetTypesDerivedFrom(Type type);
}
