using System.Reflection;

namespace CorvaneModules.JSON;

/// <summary>How one property of a record is written and read.</summary>
public sealed record PropertyMetadata(PropertyInfo PropertyInfo, bool OmitIfNull, bool IsPolymorphic)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Seen through a subclass a property hides its private setter, so the declaring class is asked.
    private readonly MethodInfo? setter = PropertyInfo
        .DeclaringType?.GetProperty(PropertyInfo.Name, Declared)
        ?.SetMethod;

    public object? GetValue(object record) =>
        PropertyInfo.GetValue(record, BindingFlags.DoNotWrapExceptions, null, null, null);

    // The setter's argument, one for each thread: a record's read sets every one of its properties. A setter that reads
    // a record itself finds it taken and uses one of its own.
    [ThreadStatic]
    private static object?[]? argument;

    /// <summary>Sets the property; null stands for the zero value of its type.</summary>
    public void SetValue(object record, object? value)
    {
        if (setter is null)
            throw new JsonException($"The mapped property {record.GetType()}.{PropertyInfo.Name} has no setter.");
        var arguments = argument ?? new object?[1];
        argument = null;
        arguments[0] = value;
        try
        {
            setter.Invoke(record, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
        finally
        {
            arguments[0] = null;
            argument = arguments;
        }
    }

    public bool Equals(PropertyMetadata? other) => Shape == other?.Shape;

    public override int GetHashCode() => Shape.GetHashCode();

    private (Type, bool, bool) Shape => (PropertyInfo.PropertyType, OmitIfNull, IsPolymorphic);
}
