namespace ConfigSchema;

/// <summary>A property may hold any of a type's non-empty text constants.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class PartialStructEnumAttribute(Type type) : Attribute
{
    public List<string> Values() => CollectionExtensions.GetNonEmptyConstStringValues(type);
}
