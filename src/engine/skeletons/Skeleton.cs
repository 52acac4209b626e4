namespace Orvelind.Engine.Animation;

/// <summary>The present pose and look of one skeleton. Where its bones lie is worked out when somebody asks.</summary>
public sealed class Skeleton
{
    private readonly Bone[] bones;
    private readonly Slot[] slots;
    private readonly Matrix3x2[] placements;
    private readonly float[] opacities;
    private int placedVersion = -1;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        Skin = data.Skins[0];
        Pose = [.. data.RestPose];
        bones = [.. data.Bones.Select((_, index) => new Bone(this, index))];
        slots = [.. data.DrawOrder.Select(index => new Slot(bones[index]))];
        placements = new Matrix3x2[bones.Length];
        opacities = new float[bones.Length];
    }

    public SkeletonData Data { get; }

    public IReadOnlyList<Bone> Bones => bones;

    /// <summary>One for each bone and of the same name, in drawing order.</summary>
    public IReadOnlyList<Slot> Slots => slots;

    public Skin Skin { get; private set; }

    /// <summary>Multiplies all that the skeleton draws.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whoever writes to it calls <see cref="MarkChanged"/>.</summary>
    internal float[] Pose { get; }

    internal float[] RestPose => Data.RestPose;

    internal int Version { get; private set; }

    public Bone? FindBone(string? name) => FindSlot(name)?.Bone;

    public Slot? FindSlot(string? name)
    {
        foreach (var slot in slots)
        {
            if (slot.Name == name)
                return slot;
        }
        return null;
    }

    /// <exception cref="ArgumentException">The skeleton has no such skin.</exception>
    public void SetSkin(string name)
    {
        Skin = Data.RequireSkin(name);
        MarkChanged();
    }

    /// <summary>Puts every bone and slot back to rest; the skin and the overall colour stay.</summary>
    public void ResetPose()
    {
        RestPose.CopyTo(Pose, 0);
        MarkChanged();
    }

    internal void MarkChanged() => Version++;

    internal Matrix3x2 PlacementOf(int bone)
    {
        Place();
        return placements[bone];
    }

    internal float OpacityOf(int bone)
    {
        Place();
        return opacities[bone];
    }

    private void Place()
    {
        if (placedVersion == Version)
            return;
        placedVersion = Version;
        for (var i = 0; i < bones.Length; i++)
        {
            var bone = bones[i];
            var local =
                Matrix3x2.CreateScale(bone.Scale) * Matrix3x2.CreateRotation(bone.Rotation * Maths.DegreesToRadians);
            local.Translation = bone.Position;
            var parent = bone.Data.Parent;
            placements[i] = parent < 0 ? local : local * placements[parent];
            opacities[i] = Maths.Clamp01(bone[PoseChannel.Fade]) * (parent < 0 ? 1 : opacities[parent]);
        }
    }
}
