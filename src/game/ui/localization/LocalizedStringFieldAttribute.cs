namespace CorvaneModules.Localization;

/// <summary>Marks an authored text that its component translates, so that the content build collects it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LocalizedStringFieldAttribute : Attribute;
