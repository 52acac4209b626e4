/*
 * Turns linear progress into eased progress, by which Curve blends between two keys. At cuts off
 * values beyond 0..1 first, then picks a formula; most Out and InOut eases call back into At with
 * their In ease through Reversed and BothEnds. Smooth has no case of its own and takes the default
 * formula.
 */
namespace Orvelind.Engine.Animation;

/// <summary>The formulas behind each <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>
    /// Makes InBack dip to about -0.1 near t = 0.42 before it rises; OutBack mirrors this and peaks
    /// near 1.1.
    /// </summary>
    private const float Overshoot = 1.70158f;

    /// <summary>Maps progress in 0..1 to eased progress, which is exactly 0 and 1 at the ends.</summary>
    public static float At(this Ease ease, float t) =>
        t <= 0 ? 0
        : t >= 1 ? 1
        : ease switch
        {
            Ease.Linear => t,
            Ease.Step => 0,
            Ease.In => t * t,
            Ease.InCubic => t * t * t,
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.InExpo => (MathF.Pow(2, 10 * t) - 1) / 1023,
            Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
            Ease.Out => Reversed(Ease.In, t),
            Ease.OutCubic => Reversed(Ease.InCubic, t),
            Ease.OutSine => Reversed(Ease.InSine, t),
            Ease.OutExpo => Reversed(Ease.InExpo, t),
            Ease.OutBack => Reversed(Ease.InBack, t),
            Ease.InOut => BothEnds(Ease.In, t),
            Ease.InOutCubic => BothEnds(Ease.InCubic, t),
            Ease.InOutSine => BothEnds(Ease.InSine, t),
            Ease.InOutBack => BothEnds(Ease.InBack, t),
            Ease.OutElastic => 1 - MathF.Pow(2, -9 * t) * MathF.Cos(t * 6.5f * MathF.PI),
            Ease.OutBounce => Bounce(t),
            _ => t * t * (3 - 2 * t),
        };

    private static float Reversed(Ease ease, float t) => 1 - ease.At(1 - t);

    /// <summary>
    /// Both halves meet at 0.5. With In, t = 0.25 gives 0.125 and t = 0.75 gives 0.875.
    /// </summary>
    private static float BothEnds(Ease ease, float t) => t < 0.5f ? ease.At(2 * t) / 2 : 1 - ease.At(2 - 2 * t) / 2;

    // One fall and three ever lower hops, all under the same gravity.
    private static float Bounce(float t)
    {
        // The four pieces are 1, 1, 0.5 and 0.25 wide, 2.75 in all. Each hop's lowest value makes
        // it touch 1 at both ends: 0.75 + 0.5 * 0.5 = 1 at x = 1 and x = 2.
        var x = t * 2.75f;
        var (apexTime, apex) = x switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return apex + (x - apexTime) * (x - apexTime);
    }
}
