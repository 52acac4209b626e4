namespace CorvaneModules.Reflection.Wrappers;

/// <summary>Wraps an assembly; two wrappers are equal when they wrap the same one.</summary>
public sealed class Assembly(System.Reflection.Assembly assembly) : IAssembly
{
    public IEnumerable<IType> Types => RealTypes.Select(type => new Type(type));

    public IEnumerable<System.Type> RealTypes => assembly.GetTypes();

    public string Name => assembly.FullName ?? "";

    public System.Reflection.Assembly GetAssembly() => assembly;

    public override bool Equals(object? obj) => obj is Assembly other && assembly == other.GetAssembly();

    public override int GetHashCode() => assembly.GetHashCode();

    public override string ToString() => Name;
}
