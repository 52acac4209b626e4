namespace CorvaneModules.Validation;

/// <summary>Says that content may leave an authored member empty on purpose.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class OptionalSerializedField : Attribute;
