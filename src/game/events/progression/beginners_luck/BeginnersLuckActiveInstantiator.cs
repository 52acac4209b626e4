using CorvaneModules.GameCore;

namespace CorvaneModules.BeginnersLuck;

/// <summary>Content that exists only while a beginners luck instance runs.</summary>
public sealed class BeginnersLuckActiveInstantiator : FeatureActiveInstantiator
{
    public override Type FeatureHandlerType => typeof(BeginnersLuckFeatureHandler);
}
