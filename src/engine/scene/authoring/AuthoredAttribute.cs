namespace Orvelind.Engine;

/// <summary>
/// Marks a member that content sets and a copy carries: a field of any access, or an auto-property. On a class or a
/// struct it marks every instance field declared there, except those marked <see cref="NotAuthoredAttribute"/> and
/// those the compiler makes (an auto-property says for itself; fields of a base class follow their own class's
/// mark). Nothing else is authored, however public; a public mutable field of a component is either authored or
/// says <see cref="NotAuthoredAttribute"/>.
/// </summary>
[AttributeUsage(
    AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Field | AttributeTargets.Property,
    Inherited = false
)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>
/// Marks a field as run-time state, which content cannot set, a copy does not carry and an asset does not store. In a
/// class marked <see cref="AuthoredAttribute"/> it also marks each run-time field, of any access, which the class's
/// mark would make authored otherwise.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotAuthoredAttribute : Attribute;

/// <summary>
/// Marks an authored member that content must not leave empty. A reference that is declared non-nullable, other than
/// a text or a collection, says so by its type; this mark is for the others: texts, lists, and the few nullable
/// references that content must still fill.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RequiredAttribute : Attribute;

/// <summary>Marks an authored text as the name of a method that a message calls, so that lint can check it.</summary>
/// <param name="receiver">The member beside it that holds the receiving object; none means the component's own.</param>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class HandlerNameAttribute(string? receiver = null) : Attribute
{
    public string? Receiver => receiver;
}

/// <summary>Marks an authored text as the path of a resource that is loaded later, so that lint can check it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class PathOfAttribute(Type type) : Attribute
{
    public Type Type => type;
}
