using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace CorvaneModules.AttemptsTournament;

/// <summary>One token of a win on the level completed view, with the particles of its flight.</summary>
[Authored]
public sealed class AttemptsTournamentTokenLevelComplete : Component
{
    private ParticleEmitter? trailParticles = null;

    private ParticleEmitter? hitParticles = null;

    private ParticleEmitter? activateParticles = null;

    private ParticleEmitter? pulsatingParticles = null;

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
