namespace CorvaneModules.Foundation;

/// <summary>Marks the game's boot class.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class MainBootAttribute : Attribute;

/// <summary>Marks a member of a system that carries plain data rather than a service.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class DataTransferObjectAttribute : Attribute;
