using Orvelind.Engine.Animation;
using static System.String;

namespace Moravel.Wardrobes;

/// <summary>The clip that one character plays for one kind of animation.</summary>
[Authored]
public sealed class WardrobeAnimation
{
    public string wardrobeId = "";

    public Clip? animationClip;
}

/// <summary>A kind of animation, such as "Idle", with each character's clip for it.</summary>
[Authored]
public sealed class WardrobeAnimationType
{
    public string id = "";

    public List<WardrobeAnimation> animations = [];
}

public interface IWardrobeAnimationTypeDatabase
{
    /// <summary>Null when the character has no clip of that kind; an unknown kind is an authoring error.</summary>
    Clip? GetAnimationClip(string animationTypeId, string wardrobeId);
}

/// <inheritdoc/>
[Authored]
public sealed class WardrobeAnimationTypeDatabase : Asset, IWardrobeAnimationTypeDatabase
{
    public const string ResourcePath = "WardrobeAnimationTypeDatabase";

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

/// <summary>Hands each animating character the database of its clips.</summary>
public sealed class OutfitAnimatingCharacterController(IWardrobeAnimationTypeDatabase database)
    : CorvaneModules.ComponentLifecycle.ComponentLifecycleHandler<OutfitAnimatingCharacter>
{
    protected override void InitializeComponent(OutfitAnimatingCharacter component) =>
        component.AnimationTypeDatabase = database;
}
