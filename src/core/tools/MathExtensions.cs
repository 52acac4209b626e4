namespace Corvane;

/// <summary>Angles, and single-precision averages that are NaN for an empty collection.</summary>
public static class MathExtensions
{
    /// <summary>The angle from the x axis, counter-clockwise, from 0 up to but not including 360.</summary>
    public static float DirectionToDegrees(this Vector2 direction)
    {
        var degrees = float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));
        return degrees < 0 ? (degrees + 360) % 360 : degrees;
    }

    public static float Average(this List<int> values) => Mean(values);

    public static float Average(this List<float> values) => Mean(values);

    public static float Average(this Queue<float> values) => Mean(values);

    private static float Mean<T>(IReadOnlyCollection<T> values)
        where T : INumber<T> => values.Aggregate(0f, (sum, value) => sum + float.CreateChecked(value)) / values.Count;
}
