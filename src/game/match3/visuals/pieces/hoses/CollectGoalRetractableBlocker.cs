/*
 * Strips the hose down to its tap before the flight. Animate clears the hose mesh, hides joiner
 * and nozzle and shows the spine, then waits for the pre-movement, starts the flight animation and
 * hands over to AnimateBezier. The scene parts are optional, and a missing one is skipped.
 */
using Moravel.CurvedMeshes;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>A hose's flight to its goal slot: only the tap flies, spinning as it goes.</summary>
[Authored]
public sealed class CollectGoalRetractableBlocker : CollectGoalBezierAnimator
{
    private SkeletonPlayer? spine = null;

    private SceneObject? hoseJoiner = null;

    private SceneObject? nozzle = null;

    private CurvedMesh? curvedMesh = null;

    private string spineAnimation = "";

    private string preMovementSpineAnimation = "";

    private float preAnimationSpeed = 1;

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
        // Started without waiting for its end, so that it plays while the object moves along the
        // curve.
        if (spine is not null && CorvaneModules.Skeletal.SpineExtensions.HasAnimation(spine, spineAnimation))
            CorvaneModules.Skeletal.SpineExtensions.PlayAnimation(spine, 0, spineAnimation, loop: false);
        yield return AnimateBezier(data);
    }
}
