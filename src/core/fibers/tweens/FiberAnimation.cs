using Orvelind.Engine.Animation;

namespace Fibers;

/// <summary>Tweens as fiber routines. A duration of 0 or less means the length of the curve.</summary>
public static class FiberAnimation
{
    private const float DefaultDuration = 0.25f;
    private const float LongestClampedStep = 0.0333f;

    private static readonly Curve FadeOut = Curve.Linear(0, 1, 1, 0);

    static FiberAnimation() => StaticState.Register(typeof(FiberAnimation), () => FastForwardNextAnimation = default);

    /// <summary>Makes the next tween that starts run to its end within one step.</summary>
    public static bool FastForwardNextAnimation { get; set; }

    public static IEnumerator Animate(float duration, Action<float> lerpFunc) => Animate(duration, null, lerpFunc);

    /// <summary>Calls back once a frame with the curve's value, first for its start and last for its end.</summary>
    public static IEnumerator Animate(
        float duration,
        Curve? curve,
        Action<float> lerpFunc,
        bool shouldClampDeltaTime = false
    )
    {
        var fastForward = FastForwardNextAnimation;
        FastForwardNextAnimation = false;

        var hasCurve = curve is { IsEmpty: false };
        var curveDuration = hasCurve ? curve.Duration() : 1;
        if (duration <= 0)
            duration = hasCurve ? curveDuration : DefaultDuration;

        for (var timer = 0f; ; )
        {
            var progress = duration > 0 ? Maths.Clamp01(timer / duration) : 1;
            lerpFunc(Interpolate(progress * curveDuration, curve));
            if (timer > duration)
                yield break;

            var step = shouldClampDeltaTime ? Maths.Clamp(Time.Delta, 0, LongestClampedStep) : Time.Delta;
            // With the game paused, a fast-forward run would otherwise never get anywhere.
            timer += fastForward && step <= 0 ? LongestClampedStep : step;
            if (!fastForward)
                yield return null;
        }
    }

    public static IEnumerator ScaleTransform(
        Transform transform,
        Vector3 sourceScale,
        Vector3 destScale,
        Curve? curve,
        float duration
    ) => Animate(duration, curve, t => transform.LocalScale = LerpNoClamp(sourceScale, destScale, t));

    public static IEnumerator MoveTransform(
        Transform transform,
        Vector3 sourcePosition,
        Vector3 destPosition,
        Curve? curve,
        float duration
    ) => Animate(duration, curve, t => transform.Position = LerpNoClamp(sourcePosition, destPosition, t));

    public static IEnumerator MoveLocalTransform(
        Transform transform,
        Vector3 sourcePosition,
        Vector3 destPosition,
        Curve? curve,
        float duration
    ) => Animate(duration, curve, t => transform.LocalPosition = LerpNoClamp(sourcePosition, destPosition, t));

    public static IEnumerator RotateTransform(
        Transform transform,
        Vector3 sourceAngles,
        Vector3 destAngles,
        Curve? curve,
        float duration
    ) => Animate(duration, curve, t => transform.LocalEulerAngles = LerpNoClamp(sourceAngles, destAngles, t));

    public static IEnumerator RotateTransform(
        Transform transform,
        Quaternion source,
        Quaternion dest,
        Curve? curve,
        float duration
    ) => Animate(duration, curve, t => transform.LocalRotation = Quaternion.Slerp(source, dest, Maths.Clamp01(t)));

    /// <summary>Shakes around a position, and returns to it however the routine ends.</summary>
    public static IEnumerator ShakeLocalPosition(
        Transform transform,
        Vector3 atPosition,
        Curve? curve,
        float duration,
        float amount,
        float tremor,
        float phase
    )
    {
        yield return new Fiber.OnExit(() => transform.LocalPosition = atPosition);
        yield return Animate(duration, curve, Shake);

        void Shake(float t)
        {
            var direction = new Vector3(MathF.Sin(tremor * t + phase), MathF.Cos(phase + tremor * t * 0.6f), 0);
            transform.LocalPosition = atPosition + direction * t * amount;
        }
    }

    public static IEnumerator ShakeDecreasingLocalPosition(
        Transform transform,
        float duration,
        float amount,
        float tremor,
        float phase
    )
    {
        yield return ShakeLocalPosition(transform, transform.LocalPosition, FadeOut, duration, amount, tremor, phase);
    }

    /// <summary>The curve at the value; a missing or empty curve leaves the value as it is.</summary>
    public static float Interpolate(float value, Curve? curve) =>
        curve is { IsEmpty: false } ? curve.Evaluate(value) : value;

    public static Vector3 LerpNoClamp(Vector3 s, Vector3 d, float t) => s + (d - s) * t;
}
