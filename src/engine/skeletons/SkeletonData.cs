using Orvelind.Engine.Graphics;

namespace Orvelind.Engine.Animation;

/// <summary>A bone at rest, with the slot that it carries; a parent comes before its children.</summary>
/// <param name="Parent">The number of the parent bone, or -1 for the root.</param>
public sealed record BoneData(string Name, int Parent = -1)
{
    public Vector2 Position { get; init; }

    public float Rotation { get; init; }

    public Vector2 Scale { get; init; } = Vector2.One;

    public float Fade { get; init; } = 1;

    public Color Color { get; init; } = Color.White;

    /// <summary>A number in the skin's pictures, or <see cref="Slot.NoPicture"/>.</summary>
    public int Picture { get; init; } = Slot.NoPicture;

    /// <summary>Where the picture sits on the bone, which is what it turns and scales about.</summary>
    public Vector2 Offset { get; init; }

    /// <summary>The size at which the picture is drawn. A 0 keeps the proportions; two keep the picture's size.</summary>
    public Vector2 Size { get; init; }

    /// <summary>Slots are drawn by rising order, and within one order as they are listed.</summary>
    public int Order { get; init; }

    public bool Additive { get; init; }
}

/// <summary>What a skin puts in the place of one picture; no sprite leaves it blank.</summary>
public sealed record SkinPicture(Sprite? Sprite, Color Tint);

/// <summary>One look of a skeleton: a sprite for every picture that its slots can show.</summary>
public sealed record Skin(string Name, SkinPicture[] Pictures);

/// <summary>The bones, skins and animations that all skeletons of one kind share.</summary>
/// <param name="skins">At least one; the first is worn until another is chosen.</param>
public sealed class SkeletonData(BoneData[] bones, Skin[] skins, SkeletonClip[] animations, float defaultMix) : Asset
{
    /// <summary>What a player without data shows: nothing.</summary>
    public static SkeletonData Empty { get; } = new([], [new Skin("", [])], [], 0) { Name = "(none)" };

    public IReadOnlyList<BoneData> Bones => bones;

    public IReadOnlyList<Skin> Skins => skins;

    public IReadOnlyList<SkeletonClip> Animations => animations;

    /// <summary>Seconds of cross-fade between two animations on one track.</summary>
    public float DefaultMix => defaultMix;

    /// <summary>The name of every event, in order of first use.</summary>
    public IReadOnlyList<string> EventNames =>
        field ??= [.. animations.SelectMany(animation => animation.Events).Select(key => key.Name).Distinct()];

    internal int[] DrawOrder => field ??= [.. Enumerable.Range(0, bones.Length).OrderBy(bone => bones[bone].Order)];

    internal float[] RestPose =>
        field ??= [
            .. bones.SelectMany(bone => Enum.GetValues<PoseChannel>().Select(channel => RestValue(bone, channel))),
        ];

    public static float RestValue(BoneData bone, PoseChannel channel) =>
        channel switch
        {
            PoseChannel.X => bone.Position.X,
            PoseChannel.Y => bone.Position.Y,
            PoseChannel.Rotation => bone.Rotation,
            PoseChannel.ScaleX => bone.Scale.X,
            PoseChannel.ScaleY => bone.Scale.Y,
            PoseChannel.Fade => bone.Fade,
            PoseChannel.Red => bone.Color.R,
            PoseChannel.Green => bone.Color.G,
            PoseChannel.Blue => bone.Color.B,
            PoseChannel.Alpha => bone.Color.A,
            _ => bone.Picture,
        };

    public SkeletonClip? FindAnimation(string? name)
    {
        foreach (var animation in animations)
        {
            if (animation.Name == name)
                return animation;
        }
        return null;
    }

    public SkeletonClip RequireAnimation(string name) =>
        FindAnimation(name) ?? throw Missing("animation", name, animations.Select(animation => animation.Name));

    public Skin? FindSkin(string? name) => Array.Find(skins, skin => skin.Name == name);

    public Skin RequireSkin(string name) =>
        FindSkin(name) ?? throw Missing("skin", name, skins.Select(skin => skin.Name));

    private ArgumentException Missing(string kind, string name, IEnumerable<string> known) =>
        new($"Skeleton '{Name}' has no {kind} '{name}'; it has: {string.Join(", ", known)}.");
}
