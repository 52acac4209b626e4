namespace CorvaneModules.Reflection;

/// <summary>A type or member with its attributes, inherited ones included.</summary>
public interface IAttributeTarget
{
    IEnumerable<IType> AttributeTypes { get; }
    IEnumerable<Attribute> Attributes { get; }
}
