/*
 * Runs in two stages: the skeleton's opening animation plays to its end, then each target
 * transform gets its own TransformOnSplineAnimator, and all of these run in parallel. Animate
 * finishes only when the last part has arrived.
 */
using CorvaneModules.Skeletal;
using Moravel.Splines;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Plays the copy's opening animation, then sends some of its parts to the slot along wavering paths.</summary>
[Authored]
public sealed class CollectGoalAnimateSpineAndMoveTransformsAnimator : VisualAnimator
{
    private SkeletonPlayer spine = null!;

    private string spineAnim = "";

    private List<Transform> targetTransforms = [];

    private float delayBetweenSplineMovements = 0.1f;

    private TransformOnSplineAnimatorSettings settings = new();

    public static AnimationData GetAnimationDataCloneWithDelay(AnimationData data, float delay)
    {
        // The delay is changed on a clone, so the parts do not overwrite each other's value or the
        // caller's.
        var copy = data.Clone();
        copy.delay = delay;
        return copy;
    }

    public override IEnumerator Animate(AnimationData data)
    {
        yield return FiberHelper.Wait(data.delay);
        TrackEntry? entry = null;
        if (spine.HasAnimation(spineAnim))
            entry = spine.PlayAnimation(0, spineAnim, loop: false);
        // Also stops waiting when another animation takes over track 0, since this entry might
        // then never reach its duration.
        if (entry is not null)
            while (entry.Time < entry.Animation.Duration && spine.Tracks.Current(0) == entry)
                yield return null;
        List<IEnumerator> movers = [];
        for (var i = 0; i < targetTransforms.Count; i++)
        {
            // data.delay was already spent above, so the stagger replaces it: at 0.1, the third
            // part waits 0.2.
            var part = GetAnimationDataCloneWithDelay(data, delayBetweenSplineMovements * i);
            movers.Add(
                new TransformOnSplineAnimator(targetTransforms[i], settings).Animate(
                    part.slot.AnimatingCollectGoalParent,
                    part.endPosition,
                    part.endScale,
                    part.delay
                )
            );
        }
        yield return FiberHelper.RunParallel(movers);
    }
}
