using Orvelind.Engine.Animation;

namespace Moravel;

/// <summary>A marker on a progress bar.</summary>
[Authored]
public sealed class ProgressBarGoal : Component
{
    public float bounceTime;

    /// <summary>A factor on the marker's scale.</summary>
    public Curve? bounceItemAnimationCurve;

    public IEnumerator Bounce()
    {
        var normalScale = Transform.LocalScale;
        // Also when the next marker's bounce cuts this one short.
        yield return new Fiber.OnExit(() => Transform.LocalScale = normalScale);
        yield return FiberAnimation.Animate(
            bounceTime,
            bounceItemAnimationCurve,
            factor => Transform.LocalScale = normalScale * factor
        );
    }
}
