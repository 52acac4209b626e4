/*
 * Starts the emitter and waits for its total time through PlayOut; subclasses reach it through
 * Particles to change its look first.
 */
using CorvaneModules.EffectPoolModule;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Plays particles until they have died out.</summary>
[Authored]
public class ParticleEffect : SpawnedEffect
{
    private ParticleEmitter particles = null!;

    public ParticleEmitter Particles => particles;

    protected override IEnumerator AnimationLogic(object?[] parameters) => particles.PlayOut();
}
