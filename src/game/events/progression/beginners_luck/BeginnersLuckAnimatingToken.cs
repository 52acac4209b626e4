/*
 * Plays the particle effects of a flying medal by stage: streaks on appearing, a trail in flight,
 * then a burst while the medal fades. The caller sets the order and runs the last stage as a
 * coroutine.
 */
using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace CorvaneModules.BeginnersLuck;

/// <summary>A clover medal in flight, with its trail and the burst where it lands.</summary>
[Authored]
public sealed class BeginnersLuckAnimatingToken : Component
{
    private ParticleEmitter? trailParticles = null;

    private ParticleEmitter? hitChestParticles = null;

    private ParticleEmitter? streakParticles = null;

    private ParticleEmitter? pulsatingParticles = null;

    private Instantiator token = null!;

    private Curve fadeOutCurve = Curve.Linear(0, 0, 1, 1);

    public void PlayAnimateIn() => streakParticles?.Play();

    public void PlayTrailParticles()
    {
        // The trail takes over from the pulsating and streak effects, which would otherwise go on
        // during the flight.
        trailParticles?.Play();
        pulsatingParticles?.Stop();
        streakParticles?.Stop();
    }

    public void StopTrailParticles() => trailParticles?.Stop();

    public IEnumerator PlayHitChestParticles()
    {
        hitChestParticles?.Play();
        // The fade needs a sprite, so the medal is created if it isn't there yet.
        if (token.GetInstance() is null)
            token.CreateInstance();
        if (token.GetInstance()?.GetInChildren<UISprite>(includeInactive: true) is not { } sprite)
            yield break;
        // The fade scales the sprite's own alpha: from 0.8, a curve value of 0.25 gives 0.6.
        var alpha = sprite.Alpha;
        yield return FiberAnimation.Animate(1, fadeOutCurve, t => sprite.Alpha = (1 - t) * alpha);
    }
}
