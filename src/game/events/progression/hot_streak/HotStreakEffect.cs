using CorvaneModules.BriskUi;
using CorvaneModules.EffectPoolModule;
using Orvelind.Engine.Animation;

namespace CorvaneModules.RurezeGame.HotStreakRureze;

/// <summary>
/// A word of the hot streak that pops up, drifts a random way upwards and fades, each along its own curve and for that
/// curve's length. The text is the template's, or the first parameter when one is given.
/// </summary>
[Authored]
public sealed class HotStreakEffect : SpawnedEffect
{
    public const float ShortestDrift = 1;
    public const float LongestDrift = 3.5f;

    private UILabel label = null!;

    private Curve scale = Curve.Linear(0, 0, 1, 1);

    /// <summary>From 0 to 1: the part of the drift covered.</summary>
    private Curve drift = Curve.Linear(0, 0, 1, 1);

    private Curve fade = Curve.Linear(0, 1, 1, 0);

    /// <summary>The length of one unit of drift in the label's space.</summary>
    private float unitLength = 1;

    protected override IEnumerator AnimationLogic(object?[] parameters)
    {
        if (parameters.FirstOrDefault() is string text)
            label.text = text;
        var pivot = label.Transform;
        var (origin, fullSize) = (pivot.LocalPosition, pivot.LocalScale);
        var distance = SharedRandom.Range(ShortestDrift, LongestDrift) * unitLength;
        yield return new Fiber.OnExit(() => (pivot.LocalPosition, pivot.LocalScale) = (origin, fullSize));
        pivot.LocalScale = Vector3.Zero;
        yield return FiberHelper.RunParallel(
            FiberAnimation.Animate(0, scale, value => pivot.LocalScale = fullSize * value),
            FiberAnimation.Animate(0, drift, value => pivot.LocalPosition = origin + Vector3.UnitY * distance * value),
            FiberAnimation.Animate(0, fade, value => label.Alpha = value)
        );
    }
}
