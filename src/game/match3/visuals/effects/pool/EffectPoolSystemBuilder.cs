using CorvaneModules.Foundation;

namespace CorvaneModules.EffectPoolModule;

/// <summary>What the effect pool offers to other modules.</summary>
public sealed record EffectPoolSystem(IEffectPool EffectPool) : ISystem;

/// <summary>Makes the game's one effect pool, which reads every template ahead, in steps that the boot's later stages set.</summary>
public sealed class EffectPoolSystemBuilder : SystemBuilder<EffectPoolSystem>
{
    public override EffectPoolSystem Build() => new(EffectPool.CreateInstance(preLoadPools: true, inSteps: true));
}
