using Orvelind.Engine.Animation;

namespace Match3.Logic;

/// <summary>How a ray flies, from which follows when it reaches each cell, so that hits land under the rocket.</summary>
public sealed class RayMovementTimings : Asset
{
    private const float UnitsPerCell = 100;

    /// <summary>The share of the distance that is covered, over time.</summary>
    [Authored]
    public Curve RayMovementCurve { get; set; } = Curve.Empty;

    /// <summary>In visual units.</summary>
    [Authored]
    public float RayMovementDistance { get; set; }

    /// <summary>Entry k is the time at which the ray has covered k cells.</summary>
    public IReadOnlyList<float> RayTimings => CalculateTimings();

    public static RayMovementTimings? Load() => Resources.Load<RayMovementTimings>("RayMovementTimings");

    private List<float> CalculateTimings()
    {
        var count = (int)MathF.Ceiling(RayMovementDistance / UnitsPerCell);
        List<float> timings = [0];
        for (var i = 1; i < count; i++)
            timings.Add(RayMovementCurve.GetCurveTimeForValue(1f / count * i));
        return timings;
    }
}
