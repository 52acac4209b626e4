namespace Orvelind.Engine.Animation;

/// <summary>Marks a text, or a list of texts, that names a part of a skeleton, so that content can be checked.</summary>
/// <remarks>The skeleton is that of the component's own player field, or else of the player on its object.</remarks>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public abstract class SkeletonNameAttribute(string kind) : Attribute
{
    public string Kind => kind;

    public abstract IEnumerable<string> NamesIn(SkeletonData data);
}

public sealed class SkeletonAnimationNameAttribute() : SkeletonNameAttribute("animation")
{
    public override IEnumerable<string> NamesIn(SkeletonData data) =>
        data.Animations.Select(animation => animation.Name);
}

public sealed class SkeletonEventNameAttribute() : SkeletonNameAttribute("event")
{
    public override IEnumerable<string> NamesIn(SkeletonData data) => data.EventNames;
}

public sealed class BoneNameAttribute() : SkeletonNameAttribute("bone")
{
    public override IEnumerable<string> NamesIn(SkeletonData data) => data.Bones.Select(bone => bone.Name);
}

public sealed class SkinNameAttribute() : SkeletonNameAttribute("skin")
{
    public override IEnumerable<string> NamesIn(SkeletonData data) => data.Skins.Select(skin => skin.Name);
}
