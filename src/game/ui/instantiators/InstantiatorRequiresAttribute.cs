namespace CorvaneModules.BriskUi;

/// <summary>Marks a member that holds an instantiator whose template must carry a certain component, for lint to check.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class InstantiatorRequiresAttribute(Type requiredType) : Attribute
{
    public Type RequiredType => requiredType;
}
