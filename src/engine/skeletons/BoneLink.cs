namespace Orvelind.Engine.Animation;

public enum BoneLinkMode
{
    /// <summary>The object goes where the bone goes.</summary>
    Follow,

    /// <summary>The bone goes where the object goes.</summary>
    Override,
}

/// <summary>Ties its object to a bone, in either direction. The object keeps its own depth.</summary>
[Authored]
public sealed class BoneLink : Component
{
    /// <summary>The nearest player above the object, unless set.</summary>
    public SkeletonPlayer? Player;

    [BoneName]
    public string BoneName = "";

    public BoneLinkMode Mode;

    public bool LinksRotation = true;

    public bool LinksScale;

    [NotAuthored]
    private Bone? bone;

    [NotAuthored]
    private bool hasOverridden;

    public Bone? Bone
    {
        get
        {
            Player ??= GetInParent<SkeletonPlayer>();
            if (bone?.Skeleton != Player?.Skeleton || bone?.Name != BoneName)
                bone = Player?.Skeleton.FindBone(BoneName);
            return bone;
        }
    }

    /// <summary>Brings the object and the bone together now rather than at the end of the frame.</summary>
    public void Sync()
    {
        if (Bone is not { } linked || !Player.IsAlive())
            return;
        if (Mode == BoneLinkMode.Override)
            Override(linked, Player.Transform);
        else
            Follow(linked, Player);
    }

    protected override void OnLateUpdate() => Sync();

    private void Follow(Bone linked, SkeletonPlayer player)
    {
        if (hasOverridden)
        {
            // What no animation keys would otherwise stay where the object left it.
            (linked.Position, linked.Rotation, linked.Scale) = (
                linked.Data.Position,
                linked.Data.Rotation,
                linked.Data.Scale
            );
            player.Tracks.Pose();
            hasOverridden = false;
        }
        Transform.Position = player.WorldPositionOf(linked).WithZ(Transform.Position.Z);
        if (LinksRotation)
            Transform.Rotation = player.Transform.Rotation * Rotations.AroundZ(linked.RotationInSkeleton);
        if (LinksScale)
            Transform.LocalScale = linked.ScaleInSkeleton.WithZ(1);
    }

    private void Override(Bone linked, Transform space)
    {
        hasOverridden = true;
        if (Matrix3x2.Invert(linked.Parent?.Placement ?? Matrix3x2.Identity, out var toParent))
            linked.Position = Vector2.Transform(space.InverseTransformPoint(Transform.Position).XY(), toParent);
        if (LinksRotation)
            linked.Rotation = Transform.EulerAngles.Z - space.EulerAngles.Z - (linked.Parent?.RotationInSkeleton ?? 0);
        if (LinksScale && (linked.Parent?.ScaleInSkeleton ?? Vector2.One) is { X: not 0, Y: not 0 } inherited)
            linked.Scale = Transform.LocalScale.XY() / inherited;
    }
}
