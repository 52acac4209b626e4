/*
 * Plays one animation over a list of objects as a fiber. Animate records the resting scale and
 * position of each object, waits out the delay, then sets both from the curves in each frame until
 * the time is up. Restore is registered with the fiber before anything moves, and puts the
 * recorded values back when the fiber ends.
 */
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Swells and lifts a few objects along their curves, and puts them back as they were.</summary>
[Authored]
public sealed class ScalePositionAnimator : Component
{
    private float duration = 0.4f;

    private float startDelay = 0;

    private float yPositionMultiplier = 10;

    private List<ObjectAnimationData> animatingObjects = [];

    public float CurrentAnimationTime { get; private set; }

    public IEnumerator Animate(float startTime)
    {
        if (startTime > duration)
            yield break;
        CurrentAnimationTime = startTime;
        var length = duration + startDelay;
        // Both lists are matched to animatingObjects by index, so that list must keep its order
        // and length during a run. An object without a transform still fills its place, with scale
        // one and position zero.
        var scales = animatingObjects.Select(item => item.LocalScale).ToList();
        var positions = animatingObjects.Select(item => item.LocalPosition).ToList();
        yield return new Fiber.OnExit(Restore);
        CurrentAnimationTime += Time.Delta;
        yield return null;
        while (CurrentAnimationTime < startDelay)
        {
            CurrentAnimationTime += Time.Delta;
            yield return null;
        }
        while (this.IsAlive() && CurrentAnimationTime < length)
        {
            // Progress counts from the end of the delay: with a delay of 0.1 and a duration of
            // 0.4, time 0.3 gives 0.5.
            var x = duration > 0 ? (CurrentAnimationTime - startDelay) / duration : 1;
            for (var i = 0; i < animatingObjects.Count; i++)
            {
                var item = animatingObjects[i];
                if (item.transform is null)
                    continue;
                // Computed from the recorded values and not from the current ones, so the effect
                // does not build up from frame to frame.
                item.transform.LocalScale = scales[i] * item.scaleCurve.ValueAt(x, 1);
                item.transform.LocalPosition =
                    positions[i] + new Vector3(0, yPositionMultiplier * item.yPositionCurve.ValueAt(x, 0), 0);
            }
            CurrentAnimationTime += Time.Delta;
            yield return null;
        }

        void Restore()
        {
            for (var i = 0; i < animatingObjects.Count; i++)
                if (animatingObjects[i].transform is { } target && target.SceneObject.IsAlive())
                    (target.LocalScale, target.LocalPosition) = (scales[i], positions[i]);
            CurrentAnimationTime = 0;
        }
    }

    /// <summary>One object of the animation, with the curves for its scale and its lift.</summary>
    [Authored]
    public sealed class ObjectAnimationData
    {
        public Transform? transform;

        public Curve? scaleCurve;

        public Curve? yPositionCurve;

        public Vector3 LocalScale => transform?.LocalScale ?? Vector3.One;

        public Vector3 LocalPosition => transform?.LocalPosition ?? Vector3.Zero;
    }
}
