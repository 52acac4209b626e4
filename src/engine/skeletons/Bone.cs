namespace Orvelind.Engine.Animation;

/// <summary>A joint of a skeleton, posed relative to its parent.</summary>
public sealed class Bone
{
    private readonly int index;

    internal Bone(Skeleton skeleton, int index)
    {
        this.index = index;
        Skeleton = skeleton;
        Data = skeleton.Data.Bones[index];
    }

    public Skeleton Skeleton { get; }

    public BoneData Data { get; }

    public string Name => Data.Name;

    public Bone? Parent => Data.Parent < 0 ? null : Skeleton.Bones[Data.Parent];

    public Vector2 Position
    {
        get => new(this[PoseChannel.X], this[PoseChannel.Y]);
        set => (this[PoseChannel.X], this[PoseChannel.Y]) = (value.X, value.Y);
    }

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation
    {
        get => this[PoseChannel.Rotation];
        set => this[PoseChannel.Rotation] = value;
    }

    public Vector2 Scale
    {
        get => new(this[PoseChannel.ScaleX], this[PoseChannel.ScaleY]);
        set => (this[PoseChannel.ScaleX], this[PoseChannel.ScaleY]) = (value.X, value.Y);
    }

    /// <summary>From the bone's space to that of the object which plays the skeleton.</summary>
    public Matrix3x2 Placement => Skeleton.PlacementOf(index);

    public Vector2 PositionInSkeleton => Placement.Translation;

    public float RotationInSkeleton => MathF.Atan2(Placement.M12, Placement.M11) * Maths.RadiansToDegrees;

    public Vector2 ScaleInSkeleton => Scale * (Parent?.ScaleInSkeleton ?? Vector2.One);

    /// <summary>The fades of this bone and of all above it, multiplied.</summary>
    public float Opacity => Skeleton.OpacityOf(index);

    internal float this[PoseChannel channel]
    {
        get => Skeleton.Pose[PoseLayout.IndexOf(index, channel)];
        set
        {
            Skeleton.Pose[PoseLayout.IndexOf(index, channel)] = value;
            Skeleton.MarkChanged();
        }
    }
}
