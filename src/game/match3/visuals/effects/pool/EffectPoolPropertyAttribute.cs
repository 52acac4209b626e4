namespace CorvaneModules.EffectPoolModule;

/// <summary>Marks an authored text, or a list of them, as the name of an effect, so that lint can check it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class EffectPoolPropertyAttribute : Attribute;
