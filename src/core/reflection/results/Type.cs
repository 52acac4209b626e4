/*
 * Answers questions about one type through runtime reflection and wraps each result in a Method,
 * Property, Field, Assembly or further Type. Wrappers are made anew on each read, so compare them
 * with Equals, which Member bases on the wrapped item, and not by reference.
 */
using System.Reflection;

namespace CorvaneModules.Reflection.Wrappers;

/// <summary>Wraps a type.</summary>
public sealed class Type(System.Type info) : Member(info), IType
{
    private readonly System.Type type = info;

    /// <summary>
    /// Explicit, because a C# class may not have a member with its own name.
    /// </summary>
    System.Type IType.Type => type;

    public IEnumerable<IType> ImplementedInterfaces => type.GetInterfaces().Select(found => new Type(found));

    /// <summary>
    /// Null for System.Object and for interfaces, which have no base type.
    /// </summary>
    public IType? Parent => type.BaseType is { } parent ? new Type(parent) : null;

    public IEnumerable<IMethod> Methods => type.GetMethods(QueryObject.Everything).Select(found => new Method(found));

    public IEnumerable<IProperty> Properties =>
        type.GetProperties(QueryObject.Everything).Select(found => new Property(found));

    public IEnumerable<IField> Fields => type.GetFields(QueryObject.Everything).Select(found => new Field(found));

    public IAssembly Assembly => new Assembly(type.Assembly);

    /// <summary>
    /// The exact class test leaves out subclasses of T. Attributes compare by their field values,
    /// so two equal ones would be a duplicate key and throw ArgumentException.
    /// </summary>
    public Dictionary<T, System.Type> GetAttributes<T>()
        where T : Attribute =>
        Attributes.Where(found => found.GetType() == typeof(T)).ToDictionary(found => (T)found, _ => type);

    /// <summary>
    /// Null when nothing matches; a name shared by overloads can throw AmbiguousMatchException.
    /// </summary>
    public IMethod? GetMethod(string name, BindingFlags flags = QueryObject.Everything) =>
        type.GetMethod(name, flags) is { } found ? new Method(found) : null;

    public IField? GetField(string name, BindingFlags flags = QueryObject.Everything) =>
        type.GetField(name, flags) is { } found ? new Field(found) : null;

    public IProperty? GetProperty(string name, BindingFlags flags = QueryObject.Everything) =>
        type.GetProperty(name, flags) is { } found ? new Property(found) : null;

    public bool IsEqual(IType other) => type == other.Type;
}
