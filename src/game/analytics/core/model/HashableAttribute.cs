namespace CorvaneModules.Analytics;

/// <summary>Marks a field of level data as part of the level's content hash.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class HashableAttribute(object? defaultValue = null) : Attribute
{
    public object? DefaultValue => defaultValue;
}
