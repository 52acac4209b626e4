/*
 * Gives a set of emitters a box shape of the size passed in, then plays the parent emitter and
 * lasts as long as that one does.
 */
using CorvaneModules.EffectPoolModule;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Plays particles over a box of the width and height given.</summary>
[Authored]
public sealed class ParticleEffectCustomBoxShape : SpawnedEffect
{
    private ParticleEmitter particlesParent = null!;

    private ParticleEmitter[] particlesWithCustomBoxShape = [];

    public ParticleEmitter Particles => particlesParent;

    protected override IEnumerator AnimationLogic(object?[] parameters)
    {
        // A missing value or one that is not a float counts as 0, even a boxed int.
        var area = new Vector2(
            parameters.ElementAtOrDefault(0) as float? ?? 0,
            parameters.ElementAtOrDefault(1) as float? ?? 0
        );
        foreach (var emitter in particlesWithCustomBoxShape)
            (emitter.Shape, emitter.Area) = (EmitterShape.Box, area);
        return particlesParent.PlayOut();
    }
}
