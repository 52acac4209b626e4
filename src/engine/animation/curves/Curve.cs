/*
 * Evaluates a number over time from keys that are sorted once, on construction. Evaluate folds the
 * time into the key range for looping and ping-pong curves, returns an end value at or beyond the
 * ends, and otherwise finds the segment around the time for Between. A segment's later key picks
 * the formula through its Arrival, so the first key's Arrival has no effect. Through replaces the
 * tangents, using TangentAt and Slope, before it builds the curve.
 */
namespace Orvelind.Engine.Animation;

/// <summary>A value at a time, with the slopes on either side or a named ease by which it is reached.</summary>
public readonly record struct CurveKey(
    float Time,
    float Value,
    float InTangent = 0,
    float OutTangent = 0,
    Ease Arrival = Ease.Smooth
);

/// <summary>A number that changes over time, drawn through keys; immutable, so it is shared freely.</summary>
public sealed class Curve
{
    private readonly CurveKey[] keys;

    public Curve(params IEnumerable<CurveKey> keys)
        : this(keys, WrapMode.Once) { }

    public Curve(IEnumerable<CurveKey> keys, WrapMode wrap)
    {
        this.keys = [.. keys.OrderBy(key => key.Time)];
        Wrap = wrap;
    }

    /// <summary>The curve without keys: 0 everywhere.</summary>
    public static Curve Empty { get; } = new();

    public IReadOnlyList<CurveKey> Keys => keys;

    public WrapMode Wrap { get; }

    public bool IsEmpty => keys.Length == 0;

    public float StartTime => IsEmpty ? 0 : keys[0].Time;

    public float EndTime => IsEmpty ? 0 : keys[^1].Time;

    public static Curve Constant(float value) => new(new CurveKey(0, value), new CurveKey(1, value));

    public static Curve Linear(float startTime, float startValue, float endTime, float endValue) =>
        new(new CurveKey(startTime, startValue), new CurveKey(endTime, endValue, Arrival: Ease.Linear));

    public static Curve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new(new CurveKey(startTime, startValue), new CurveKey(endTime, endValue));

    public static Curve Eased(Ease ease, float duration = 1, float from = 0, float to = 1) =>
        new(new CurveKey(0, from), new CurveKey(duration, to, Arrival: ease));

    /// <summary>Draws a smooth line through the keys that never overshoots them; their own tangents are replaced.</summary>
    public static Curve Through(IEnumerable<CurveKey> keys, WrapMode wrap = WrapMode.Once)
    {
        CurveKey[] sorted = [.. keys.OrderBy(key => key.Time)];
        for (var i = 0; i < sorted.Length; i++)
        {
            var tangent = TangentAt(sorted, i, wrap);
            sorted[i] = sorted[i] with { InTangent = tangent, OutTangent = tangent };
        }
        return new Curve(sorted, wrap);
    }

    public float Evaluate(float time)
    {
        if (IsEmpty)
            return 0;
        if (Wrap is WrapMode.Loop or WrapMode.PingPong)
            time = StartTime + Wrap.Fold(time - StartTime, EndTime - StartTime);
        if (time >= EndTime)
            return keys[^1].Value;
        // Negated so that a NaN time also gives the first value.
        if (!(time > StartTime))
            return keys[0].Value;

        // The time now lies strictly inside the range, so the search stops before the array ends.
        // With keys at 0, 1, 1 and 2, time 1 gives the last two, never a segment of zero length.
        var next = 1;
        while (keys[next].Time <= time)
            next++;
        return Between(keys[next - 1], keys[next], time);
    }

    private static float Between(in CurveKey from, in CurveKey to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var eased = from.Value + (to.Value - from.Value) * to.Arrival.At(t);
        if (to.Arrival != Ease.Smooth)
            return eased;
        // Completes a cubic Hermite curve. The term is 0 at both keys, and span turns slopes per
        // unit of time into slopes per t: from (0, 0) to (2, 2) with tangents of 1, time 0.5 gives
        // 0.3125 + 0.1875 = 0.5.
        return eased + span * t * (1 - t) * ((1 - t) * from.OutTangent - t * to.InTangent);
    }

    private static float TangentAt(CurveKey[] keys, int index, WrapMode wrap)
    {
        var last = keys.Length - 1;
        var isEnd = index == 0 || index == last;
        if (isEnd && (wrap != WrapMode.Loop || last < 2))
            return 0;

        // At the seam of a loop both end keys use the last and the first segment, so they get the
        // same tangent and the line passes through without a kink.
        var before = Slope(keys, index == 0 ? last - 1 : index - 1);
        var after = Slope(keys, index == last ? 0 : index);
        // The harmonic mean is never steep enough to carry the line past a neighbouring key.
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    private static float Slope(CurveKey[] keys, int segment)
    {
        // Keys at the same time count as flat, which avoids dividing by zero.
        var span = keys[segment + 1].Time - keys[segment].Time;
        return span > 0 ? (keys[segment + 1].Value - keys[segment].Value) / span : 0;
    }
}
