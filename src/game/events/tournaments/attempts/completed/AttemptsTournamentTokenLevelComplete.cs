using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace CorvaneModules.AttemptsTournament;

/// <summary>One token of a win on the level completed view, with the particles of its flight.</summary>
public sealed class AttemptsTournamentTokenLevelComplete : Component
{
    [Authored]
    private ParticleEmitter? trailParticles = null;

    [Authored]
    private ParticleEmitter? hitParticles = null;

    [Authored]
    private ParticleEmitter? activateParticles = null;

    [Authored]
    private ParticleEmitter? pulsatingParticles = null;

    [Authored, Required]
    private UISprite sprite = null!;

    public UISprite Sprite => sprite;

    public void PlayTrailParticles() => trailParticles?.Play();

    public void StopTrailParticles() => trailParticles?.Stop();

    public void PlayHitParticles() => hitParticles?.Play();

    public void PlayActivateParticles() => activateParticles?.Play();

    /// <summary>Also every emitter under the pulse's own, which glow with it.</summary>
    public void StopActivateParticles()
    {
        activateParticles?.Stop();
        if (pulsatingParticles is not { } pulse)
            return;
        pulse.Stop();
        foreach (var emitter in pulse.Transform.SceneObject.GetAllInChildren<ParticleEmitter>())
            emitter.Stop();
    }
}
