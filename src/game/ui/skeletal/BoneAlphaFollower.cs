using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace CorvaneModules.Skeletal;

/// <summary>Gives a widget the alpha of a slot, so that it fades with the skeleton that it rides on.</summary>
[Authored]
public sealed class BoneAlphaFollower : Component
{
    private SkeletonPlayer? skeletonRenderer;

    [BoneName]
    private string boneName = "";

    private UIWidget widget = null!;

    [NotAuthored]
    private Slot? bone;

    public SkeletonPlayer? SkeletonRenderer
    {
        get => skeletonRenderer;
        set => skeletonRenderer = value;
    }

    protected override void OnLateUpdate()
    {
        if (skeletonRenderer is not { IsValid: true, Skeleton: var skeleton })
            return;
        // A player that was swapped or rebuilt has a new skeleton, with new slots.
        if (bone?.Bone.Skeleton != skeleton)
            bone = skeleton.FindSlot(boneName);
        if (bone is not null)
            widget.Alpha = bone.Color.A;
    }
}
