/*
 * Animate shows only the listed pivots and starts Throws on animationFiber, a fiber of its own
 * that moves the pivots and one shared shadow in parallel. Animate itself returns when the first
 * throw is due to land, while later ones are still in the air. WaitWithRemoval then holds the copy
 * until that fiber has ended, so the two must be used in this order.
 */
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Throws several parts of the copy into the slot one after another, each on a slightly different arc.</summary>
[Authored]
public sealed class CollectGoalMultiplePivotsAnimator : CollectGoalBezierAnimator
{
    private const float StaggerPerPivot = 0.1f;
    private const float TailWait = 1;
    private const float ShadowFadeReach = 0.02f;

    /// <summary>The greatest random shift, up or down, of a part's control points.</summary>
    private float tangentVariation = 0;

    private List<CollectInfo> collectPivots = [];

    [NotAuthored]
    private readonly Fiber animationFiber = new();

    public bool ObjectIsCollectAnimation(SceneObject sceneObject) =>
        collectPivots.Exists(info => info.pivot == sceneObject);

    public static AnimationData CloneAnimationData(AnimationData data) => data.Clone();

    /// <summary>The shadow's size as the copy nears the end: whole beyond 50 units, then shrinking to nothing.</summary>
    public static float ShadowShare(float x, float endX) => Math.Clamp(Math.Abs(x - endX) * ShadowFadeReach, 0, 1);

    /// <summary>
    /// Removing the copy earlier would cut off the later throws and the wait that follows them.
    /// </summary>
    public override IEnumerator WaitWithRemoval()
    {
        while (!animationFiber.IsTerminated)
            yield return null;
    }

    public override IEnumerator Animate(AnimationData data)
    {
        foreach (var child in Transform.Children)
            child.SceneObject.SetActive(ObjectIsCollectAnimation(child.SceneObject));
        animationFiber.Start(Throws(data));
        // With a curve of 1, a delay of 0.2 and three pivots, the throws last 1.2, 1.3 and 1.4.
        // This wait ends at 1.2, and the fiber at about 2.4, after TailWait.
        yield return FiberHelper.Wait(movementCurve.Duration() + data.delay);
    }

    protected override void OnEnable()
    {
        // Keeps the pivots out of sight until Animate shows them.
        foreach (var info in collectPivots)
            info.pivot?.SetActive(false);
    }

    /// <summary>
    /// The fiber is separate from the one that runs Animate, so it has to be ended here or it could
    /// go on moving destroyed pivots.
    /// </summary>
    protected override void OnDestroy() => animationFiber.Terminate();

    private IEnumerator Throws(AnimationData data)
    {
        List<IEnumerator> parts = [];
        for (var i = 0; i < collectPivots.Count; i++)
        {
            var copy = CloneAnimationData(data);
            // The stagger goes by list index, so an entry without a pivot still leaves its gap of
            // 0.1.
            copy.delay = data.delay + i * StaggerPerPivot;
            if (collectPivots[i].pivot is { } pivot)
                parts.Add(Throw(pivot, copy));
        }
        parts.Add(Shadow(data));
        // The pivots get the flight's positions and scales as local values, so the copy around
        // them must be neutral; otherwise its own placement would be applied a second time.
        data.transform2D.Position = Vector2.Zero;
        data.transform2D.Scale = Vector2.One;
        yield return FiberHelper.RunParallel(parts);
        yield return FiberHelper.Wait(TailWait);
    }

    private IEnumerator Throw(SceneObject pivot, AnimationData data)
    {
        SetPartsShown(pivot, true);
        // Drawn once per throw and added to both control points, so the whole arc shifts up or
        // down while its ends stay put.
        var o = SharedRandom.Range(-tangentVariation, tangentVariation);
        var (start, end) = (data.startPosition, data.endPosition);
        var lift = new Vector2(0, o);
        var target = pivot.Transform;
        yield return FiberAnimation.Animate(
            movementCurve.Duration() + data.delay,
            movementCurve,
            t =>
            {
                var point = Bezier(t, start, start + startTangent + lift, end + endTangent + lift, end);
                target.LocalPosition = new Vector3(point, target.LocalPosition.Z);
                var scale = Vector2.Lerp(data.startScale, data.endScale, t) * ScaleAt(t);
                target.LocalScale = new Vector3(scale, 0);
            }
        );
        // Only the children are hidden; the pivot stays active so that its particles can finish.
        SetPartsShown(pivot, false);
    }

    // Sparks and other particles play out on their own.
    private static void SetPartsShown(SceneObject pivot, bool shown)
    {
        foreach (var child in pivot.Transform.Children)
            if (child.SceneObject.Get<ParticleEmitter>() is null)
                child.SceneObject.SetActive(shown);
    }

    private IEnumerator Shadow(AnimationData data)
    {
        var shadow = CreateShadow(data, null);
        yield return new Fiber.OnExit(() =>
        {
            if (shadow is { IsRemoved: false })
                shadow.Remove();
        });
        var placement = shadow?.GetComponent<Transform2d>();
        var (start, end) = (data.startPosition, data.endPosition);
        yield return FiberAnimation.Animate(
            movementCurve.Duration() + data.delay,
            movementCurve,
            t =>
            {
                if (placement is null)
                    return;
                // Follows the arc without the random shift, since one shadow serves all the parts.
                var point = Bezier(t, start, start + startTangent, end + endTangent, end);
                placement.Position = Ground(start, end, point.X);
                // Only the horizontal distance counts: with the end at x = 300, a point at 275
                // gives 25 * 0.02 = 0.5, half the size.
                placement.Scale =
                    Vector2.Lerp(data.startScale, data.endScale, t) * ScaleAt(t) * ShadowShare(point.X, end.X);
            }
        );
    }

    /// <summary>One part that is thrown.</summary>
    [Authored]
    public sealed class CollectInfo
    {
        public SceneObject? pivot;
    }
}
