using Orvelind.Engine.Animation;
using static System.String;

namespace Moravel.Wardrobes;

/// <summary>The clip that one character plays for one kind of animation.</summary>
public sealed class WardrobeAnimation
{
    [Authored]
    public string wardrobeId = "";

    [Authored]
    public Clip? animationClip;
}

/// <summary>A kind of animation, such as "Idle", with each character's clip for it.</summary>
public sealed class WardrobeAnimationType
{
    [Authored]
    public string id = "";

    [Authored]
    public List<WardrobeAnimation> animations = [];
}

public interface IWardrobeAnimationTypeDatabase
{
    /// <summary>Null when the character has no clip of that kind; an unknown kind is an authoring error.</summary>
    Clip? GetAnimationClip(string animationTypeId, string wardrobeId);
}

/// <inheritdoc/>
public sealed class WardrobeAnimationTypeDatabase : Asset, IWardrobeAnimationTypeDatabase
{
    public const string ResourcePath = "WardrobeAnimationTypeDatabase";

    [Authored]
    public List<WardrobeAnimationType> animationTypes = [];

    public Clip? GetAnimationClip(string animationTypeId, string wardrobeId)
    {
        var type =
            animationTypes.Find(candidate => candidate.id == animationTypeId)
            ?? throw new InvalidOperationException(
                Format(
                    "Could not find animation type with id {0} in wardrobe {1} in WardrobeAnimationTypeDatabase",
                    animationTypeId,
                    wardrobeId
                )
            );
        return type.animations.Find(animation => animation.wardrobeId == wardrobeId)?.animationClip;
    }
}

public interface IWardrobeAnimationGetter
{
    bool TryGetAnimationClip(string wardrobeId, string animationType, out Clip? clip);
}

/// <inheritdoc/>
public sealed class WardrobeAnimationGetter(IWardrobeAnimationTypeDatabase database) : IWardrobeAnimationGetter
{
    public bool TryGetAnimationClip(string wardrobeId, string animationType, out Clip? clip)
    {
        clip = database.GetAnimationClip(animationType, wardrobeId);
        return clip != null;
    }
}

/// <summary>Marks a field that names a kind of wardrobe animation, such as "Idle", for the authoring tools.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class WardrobeAnimationTypeAttribute : Attribute;

/// <summary>Plays one kind of animation on each character its instantiator dresses, or holds its first pose.</summary>
public sealed class OutfitAnimatingCharacter : Component
{
    [Authored, Required]
    public OutfitInstantiator instantiator = null!;

    [Authored, WardrobeAnimationType]
    public string animationToPlay = "Idle";

    [Authored]
    public bool freezeAnimation;

    public IWardrobeAnimationTypeDatabase? AnimationTypeDatabase { get; set; }

    protected override void OnCreate() => instantiator.ObjectInstantiated += OnInstantiated;

    protected override void OnDestroy()
    {
        if (instantiator.IsAlive())
            instantiator.ObjectInstantiated -= OnInstantiated;
    }

    private void OnInstantiated(SceneObject instance)
    {
        if (AnimationTypeDatabase == null || Get<OutfitVisualizer>() is not { } visualizer)
            return;
        var clip = AnimationTypeDatabase.GetAnimationClip(animationToPlay, visualizer.wardrobeId);
        if (clip == null || instance.GetInChildren<ClipPlayer>(includeInactive: true) is not { } player)
            return;
        try
        {
            player.AddClip(clip, clip.Name);
        }
        catch (InvalidOperationException)
        {
            // A clip of that name that the character brings already is as good.
        }
        player.Play(clip.Name);
        if (!freezeAnimation || player.FindState(clip.Name) is not { } state)
            return;
        state.Speed = 0;
        player.Sample();
    }
}

/// <summary>Hands each animating character the database of its clips.</summary>
public sealed class OutfitAnimatingCharacterController(IWardrobeAnimationTypeDatabase database)
    : CorvaneModules.ComponentLifecycle.ComponentLifecycleHandler<OutfitAnimatingCharacter>
{
    protected override void InitializeComponent(OutfitAnimatingCharacter component) =>
        component.AnimationTypeDatabase = database;
}
