namespace ECS;

/// <summary>Tells design tools that a text member holds a piece kind id.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class PieceTypeAttribute : Attribute;
