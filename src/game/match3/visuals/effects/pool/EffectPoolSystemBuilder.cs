using CorvaneModules.Foundation;

namespace CorvaneModules.EffectPoolModule;

/// <summary>What the effect pool offers to other modules.</summary>
public sealed record EffectPoolSystem(IEffectPool EffectPool) : ISystem;

/// <summary>Makes the game's one effect pool, with every template registered.</summary>
public sealed class EffectPoolSystemBuilder : SystemBuilder<EffectPoolSystem>
{
    public override EffectPoolSystem Build() => new(EffectPool.CreateInstance(preLoadPools: true));
}
