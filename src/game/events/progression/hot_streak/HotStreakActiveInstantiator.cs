using CorvaneModules.GameCore;

namespace CorvaneModules.RurezeGame.HotStreakRureze;

/// <summary>Content that exists only while a hot streak instance runs.</summary>
public sealed class HotStreakActiveInstantiator : FeatureActiveInstantiator
{
    public override Type FeatureHandlerType => typeof(HotStreakFeatureHandler);
}
