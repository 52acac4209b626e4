using Orvelind.Engine.Animation;

namespace Match3.Logic;

/// <summary>Finds when something that flies by a curve passes a point, so that the hit there lands under it.</summary>
public static class CurveInversion
{
    /// <summary>Halves its way towards the value, so the curve must only rise.</summary>
    public static float GetCurveTimeForValue(this Curve curve, float value, int steps = 10)
    {
        var time = curve.StartTime;
        var step = curve.EndTime - time;
        for (var i = 0; i < steps; i++)
        {
            var nearest = curve.Evaluate(time);
            var other = curve.Evaluate(time + step);
            if (Math.Abs(value - other) < Math.Abs(value - nearest))
                (time, nearest) = (time + step, other);
            step = Math.Abs(step * 0.5f) * (value >= nearest ? 1 : -1);
        }
        return time;
    }
}
