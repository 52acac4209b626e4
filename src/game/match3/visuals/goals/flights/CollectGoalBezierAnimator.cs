/*
 * Moves a copy along a cubic Bezier and creates a separate shadow entity in the copy's world to go
 * with it. Animate raises AnimationStarted and hands over to AnimateBezier, which subclasses also
 * call directly with extra time or a shadow opacity. The protected helpers for the shadow and the
 * scale let a subclass build its own flight from the same pieces.
 */
using ECS;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Flies the copy to its slot on a cubic arc, with a shadow that slides along the straight line beneath.</summary>
[Authored]
public class CollectGoalBezierAnimator : VisualAnimator
{
    /// <summary>
    /// Added to the start point to give the first control point, so the bulge keeps its size
    /// whatever the distance; endTangent does the same at the end point.
    /// </summary>
    protected Vector2 startTangent;

    protected Vector2 endTangent;

    protected Curve? movementCurve;

    protected Curve? scaleCurve;

    protected string shadowEntityName = "CollectShadow";

    public event Action<AnimationData> AnimationStarted = delegate { };

    /// <summary>One axis of a cubic Bezier.</summary>
    public static float Inter(float mu, float x0, float x1, float tangent0, float tangent1) =>
        Moravel.Curves.Bezier.BezierInterpolation(x0, tangent0, tangent1, x1, mu);

    /// <summary>
    /// p0 and p3 are the ends, p1 and p2 the control points; the library call takes both ends
    /// first, hence the changed order.
    /// </summary>
    public static Vector2 Bezier(float t, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3) =>
        Moravel.Curves.Bezier.CalculateBezierPoint(p0, p3, p1, p2, t);

    /// <summary>The point of the straight line from start to end that lies under x; at the start's height on an upright line.</summary>
    public static Vector2 Ground(Vector2 start, Vector2 end, float x)
    {
        var dir = end - start;
        // From (0, 0) to (100, 50), x = 40 gives y = 0 + 40 / 100 * 50 = 20. The upright case is
        // split off because it would divide by zero.
        return dir.X == 0 ? new Vector2(x, start.Y) : new Vector2(x, start.Y + (x - start.X) / dir.X * dir.Y);
    }

    public override IEnumerator Animate(AnimationData data)
    {
        // Not an iterator, so the event is raised on the call itself, before the flight's first
        // step. An override that goes straight to AnimateBezier does not raise it.
        AnimationStarted(data);
        return AnimateBezier(data);
    }

    public IEnumerator AnimateBezier(AnimationData data) => AnimateBezier(data, data.delay, null);

    /// <param name="shadowAlpha">Given, the shadow's sprites are drawn this faint.</param>
    protected IEnumerator AnimateBezier(AnimationData data, float extraTime, float? shadowAlpha)
    {
        var shadow = CreateShadow(data, shadowAlpha);
        // Registered before the flight starts, so the shadow also goes when the fiber ends early;
        // the check skips a shadow that is already removed.
        yield return new Fiber.OnExit(() =>
        {
            if (shadow is { IsRemoved: false })
                shadow.Remove();
        });
        var start = data.startPosition;
        var end = data.endPosition;
        var shadowPlacement = shadow?.GetComponent<Transform2d>();
        yield return FiberAnimation.Animate(
            movementCurve.Duration() + extraTime,
            movementCurve,
            t =>
            {
                var point = Bezier(t, start, start + startTangent, end + endTangent, end);
                // The curve multiplies the blend: from 1 to 0.5, t = 0.5 gives 0.75, and a curve
                // value of 1.2 makes it 0.9.
                var scale = Vector2.Lerp(data.startScale, data.endScale, t) * ScaleAt(t);
                data.transform2D.Position = point;
                data.transform2D.Scale = scale;
                if (shadowPlacement is null)
                    return;
                shadowPlacement.Position = Ground(start, end, point.X);
                shadowPlacement.Scale = scale;
            }
        );
    }

    protected float ScaleAt(float t) => scaleCurve.ValueAt(t, 1);

    protected Entity? CreateShadow(AnimationData data, float? alpha)
    {
        // Without a world or a template name there is no shadow, and callers must cope with null.
        if (data.visualEntity.World is not { } world || string.IsNullOrEmpty(shadowEntityName))
            return null;
        var shadow = world.CreateEntity();
        var placement = shadow.AddComponent<Transform2d>();
        placement.Position = data.startPosition;
        placement.Scale = data.startScale;
        var renderable = shadow.AddComponent<Renderable>();
        renderable.TemplateId = shadowEntityName;
        renderable.InFront = true;
        renderable.OnlyUseSortingOrder = true;
        // PieceOrder numbers the flying copies from 1, so -1 keeps the shadow beneath them.
        renderable.SortingOrder = -1;
        renderable.Visible = true;
        var parent = data.slot.AnimatingCollectGoalParent;
        // The look arrives later than the component, so it is adopted on the change event. Adopt
        // stays subscribed while there is no look and unsubscribes at the first one.
        renderable.SceneObjectChanged += Adopt;
        return shadow;

        void Adopt(Renderable shown)
        {
            if (shown.SceneObject is not { } look)
                return;
            shown.SceneObjectChanged -= Adopt;
            look.Transform.SetParent(parent, keepWorld: true);
            look.SetLayerRecursively(parent.SceneObject.Layer);
            if (alpha is { } faint && look.GetInChildren<CorvaneModules.BriskUi.UISprite>() is { } sprite)
                sprite.Alpha = faint;
        }
    }
}
