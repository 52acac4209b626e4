using System.Reflection;

namespace CorvaneModules.Reflection;

/// <summary>What to look for among methods, properties or fields.</summary>
public class QueryObject
{
    public const BindingFlags Everything =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public AssemblyFilter AssemblyFilter { get; set; } = AssemblyFilter.All;

    /// <summary>A result carries every one of exactly these attribute classes.</summary>
    public IEnumerable<Type> HasAttributes { get; set; } = [];

    public BindingFlags BindingFlags { get; set; } = Everything;
}

/// <summary>What to look for among types.</summary>
public sealed class TypeQueryObject : QueryObject
{
    /// <summary>A class of which every result is a strict subclass.</summary>
    public Type? InheritsFrom { get; set; }

    public IEnumerable<Type> ImplementsInterfaces { get; set; } = [];

    public bool CanBeInterface { get; set; }

    public bool CanBeAbstract { get; set; }
}
