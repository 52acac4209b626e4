using System.Reflection;

namespace CorvaneModules.Reflection.Wrappers;

/// <summary>Wraps one type or member; two wrappers are equal when they wrap the same one.</summary>
public abstract class Member(MemberInfo info) : IAttributeTarget
{
    private readonly MemberInfo info = info;

    public string Name => info.Name;

    public IEnumerable<Attribute> Attributes => info.GetCustomAttributes(inherit: true).Cast<Attribute>();

    public IEnumerable<IType> AttributeTypes => Attributes.Select(attribute => new Type(attribute.GetType()));

    public override bool Equals(object? obj) => obj is Member other && info == other.info;

    public override int GetHashCode() => info.GetHashCode();

    public override string? ToString() => info.ToString();
}

/// <summary>Wraps a method; what it throws reaches the caller as it is.</summary>
public sealed class Method(MethodInfo info) : Member(info), IMethod
{
    public MethodInfo MethodInfo { get; } = info;

    public IType Type => new Type(MethodInfo.DeclaringType!);

    public object? Invoke(object? target, object?[]? arguments) =>
        MethodInfo.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
}

/// <summary>Wraps a property; what its accessors throw reaches the caller as it is.</summary>
public sealed class Property(PropertyInfo info) : Member(info), IProperty
{
    public PropertyInfo PropertyInfo { get; } = info;

    public void SetValue(object? target, object? value) =>
        PropertyInfo.SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null);

    public object? GetValue(object? target) =>
        PropertyInfo.GetValue(target, BindingFlags.DoNotWrapExceptions, null, null, null);
}

/// <summary>Wraps a field.</summary>
public sealed class Field(FieldInfo info) : Member(info), IField
{
    public FieldInfo FieldInfo { get; } = info;

    public void SetValue(object? target, object? value) => FieldInfo.SetValue(target, value);

    public object? GetValue(object? target) => FieldInfo.GetValue(target);
}
