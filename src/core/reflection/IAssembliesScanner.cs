namespace CorvaneModules.Reflection;

/// <summary>Finds the program's own types and members by their marks.</summary>
/// <remarks>Results are lazy and never cached: enumerate once and keep what you need.</remarks>
public interface IAssembliesScanner
{
    IEnumerable<IType> GetTypes(TypeQueryObject query);
    IEnumerable<IMethod> GetMethods(QueryObject query);
    IEnumerable<IProperty> GetProperties(QueryObject query);
    IEnumerable<IField> GetFields(QueryObject query);
    IEnumerable<IAssembly> GetAssemblies(AssemblyFilter assemblyFilter, bool packageAssembliesOnly);
}
