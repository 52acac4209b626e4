using Moravel.CurvedMeshes;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>A hose's flight to its goal slot: only the tap flies, spinning as it goes.</summary>
public sealed class CollectGoalRetractableBlocker : CollectGoalBezierAnimator
{
    [Authored]
    private SkeletonPlayer? spine = null;

    [Authored]
    private SceneObject? hoseJoiner = null;

    [Authored]
    private SceneObject? nozzle = null;

    [Authored]
    private CurvedMesh? curvedMesh = null;

    [Authored]
    private string spineAnimation = "";

    [Authored]
    private string preMovementSpineAnimation = "";

    [Authored]
    private float preAnimationSpeed = 1;

    [Authored]
    private float afterPreAnimationWaitDuration = 0;

    public override IEnumerator Animate(AnimationData data)
    {
        curvedMesh?.ClearMesh();
        hoseJoiner?.SetActive(false);
        nozzle?.SetActive(false);
        spine?.SceneObject.SetActive(true);
        yield return CollectGoalBezierSpineAnimator.PreMovement(
            spine,
            preMovementSpineAnimation,
            preAnimationSpeed,
            afterPreAnimationWaitDuration
        );
        if (spine is not null && CorvaneModules.Skeletal.SpineExtensions.HasAnimation(spine, spineAnimation))
            CorvaneModules.Skeletal.SpineExtensions.PlayAnimation(spine, 0, spineAnimation, loop: false);
        yield return AnimateBezier(data);
    }
}
