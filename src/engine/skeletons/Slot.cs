namespace Orvelind.Engine.Animation;

/// <summary>The place on a bone where a picture is drawn.</summary>
public sealed class Slot
{
    public const int NoPicture = -1;

    internal Slot(Bone bone) => Bone = bone;

    public Bone Bone { get; }

    public string Name => Bone.Name;

    /// <summary>Multiplies what this slot draws, and nothing on the bones below it.</summary>
    public Color Color
    {
        get => new(Bone[PoseChannel.Red], Bone[PoseChannel.Green], Bone[PoseChannel.Blue], Bone[PoseChannel.Alpha]);
        set =>
            (Bone[PoseChannel.Red], Bone[PoseChannel.Green], Bone[PoseChannel.Blue], Bone[PoseChannel.Alpha]) = value;
    }

    public SkinPicture? Picture =>
        (int)Bone[PoseChannel.Picture] is >= 0 and var picture ? Bone.Skeleton.Skin.Pictures[picture] : null;
}
