using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Keeps a piece's particles to the board: shown as a goal, it has none.</summary>
[Authored]
public sealed class VisualPlayParticlesOnGameboard : VisualComponent<CollectGoal>
{
    private ParticleEmitter[] particleSystems = [];

    public void StopParticleSystems() => Array.ForEach(particleSystems, emitter => emitter.Stop());

    public void PlayParticleSystems() => Array.ForEach(particleSystems, emitter => emitter.Play());

    protected override void OnCreated(CollectGoal goal) => StopParticleSystems();

    protected override void OnDestroyed() { }
}
