using CorvaneModules.Reflection;

namespace CorvaneModules.Foundation;

/// <summary>Marks a class whose public static fields are constants of the game.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ConstantsTypeAttribute : Attribute;

/// <summary>Finds the classes marked with <see cref="ConstantsTypeAttribute"/>.</summary>
public sealed class ConstantsTypeIterator
{
    private readonly IAssembliesScanner scanner = RuntimeAssembliesScannerFactory.Create();

    public IEnumerable<Type> GetConstantsTypes() =>
        scanner
            .GetTypes(
                new() { AssemblyFilter = AssemblyFilter.Runtime, HasAttributes = [typeof(ConstantsTypeAttribute)] }
            )
            .Select(found => found.Type);
}
