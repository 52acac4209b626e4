namespace CorvaneModules.BriskUi;

/// <summary>Sits on the root of a template, and tells a copy which instantiator made it.</summary>
public class InstantiatorTraits : Component
{
    public InstantiatorBase? Instantiator { get; set; }
}
