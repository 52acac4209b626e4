using Orvelind.Engine.Animation;

namespace CorvaneModules.AnimationComponents;

/// <summary>A tween of its own object that code starts, with a duration and a curve from the template.</summary>
[Authored]
public abstract class AnimateBase<T> : Component
{
    protected float duration;

    protected Curve curve = Curve.Eased(Ease.Smooth);

    /// <summary>Nothing is read or changed until the routine first steps.</summary>
    public abstract IEnumerator Play(T value);

    protected Vector3 VectorInterpolation(Vector3 from, Vector3 to, float t)
    {
        var c = curve.Evaluate(t);
        return from * (1 - c) + to * c;
    }

    protected IEnumerator Tween(Vector3 from, Vector3 to, Action<Vector3> set) =>
        FiberAnimation.Animate(duration, t => set(VectorInterpolation(from, to, t)));
}
