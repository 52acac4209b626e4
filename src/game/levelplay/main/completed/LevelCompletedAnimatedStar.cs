using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace CorvaneModules.MainLevels;

/// <summary>One won star that flies from where it stands to the star counter, with its trail and its landing.</summary>
public sealed class LevelCompletedAnimatedStar : Component
{
    [Authored, Required]
    private Transform starPivot = null!;

    [Authored, Required]
    private SceneObject starSprite = null!;

    [Authored]
    private ParticleEmitter? trailParticles = null;

    [Authored]
    private ParticleEmitter? starHitParticles = null;

    [Authored]
    private SoundDefinition launchSound = new();

    [Authored]
    private SoundDefinition landSound = new();

    public Transform StarPivot => starPivot;
    public SceneObject StarSprite => starSprite;
    public ParticleEmitter? TrailParticles => trailParticles;
    public ParticleEmitter? StarHitParticles => starHitParticles;
    public SoundDefinition LaunchSound => launchSound;
    public SoundDefinition LandSound => landSound;

    public bool IsActive() => starPivot.SceneObject.ActiveInHierarchy;
}
