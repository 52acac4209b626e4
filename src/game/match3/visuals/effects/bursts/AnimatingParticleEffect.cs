namespace Match3.Visuals;

/// <summary>A particle effect whose template moves by itself while the particles play.</summary>
public sealed class AnimatingParticleEffect : ParticleEffect;
