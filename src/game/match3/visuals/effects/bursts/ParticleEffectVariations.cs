/*
 * Each play hides all the variations, then shows and starts the one drawn, so no more than one of
 * them is left showing.
 */
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Plays one of several bursts, at random.</summary>
public sealed class ParticleEffectVariations : Component
{
    [Authored]
    private ParticleEmitter[] particleSystems = [];

    private Lottery<ParticleEmitter>? variationLottery;

    public void PlayRandomEffect()
    {
        // Made on the first call and kept for later draws.
        variationLottery ??= new(particleSystems);
        foreach (var variation in particleSystems)
            variation.SceneObject.SetActive(false);
        var chosen = variationLottery.PickRandomItem();
        chosen?.SceneObject.SetActive(true);
        chosen?.Play();
    }
}
