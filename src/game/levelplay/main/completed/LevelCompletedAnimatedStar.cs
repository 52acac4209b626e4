using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace CorvaneModules.MainLevels;

/// <summary>One won star that flies from where it stands to the star counter, with its trail and its landing.</summary>
[Authored]
public sealed class LevelCompletedAnimatedStar : Component
{
    private Transform starPivot = null!;

    private SceneObject starSprite = null!;

    private ParticleEmitter? trailParticles = null;

    private ParticleEmitter? starHitParticles = null;

    private SoundDefinition launchSound = new();

    private SoundDefinition landSound = new();

    public Transform StarPivot => starPivot;
    public SceneObject StarSprite => starSprite;
    public ParticleEmitter? TrailParticles => trailParticles;
    public ParticleEmitter? StarHitParticles => starHitParticles;
    public SoundDefinition LaunchSound => launchSound;
    public SoundDefinition LandSound => landSound;

    public bool IsActive() => starPivot.SceneObject.ActiveInHierarchy;
}
