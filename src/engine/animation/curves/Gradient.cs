namespace Orvelind.Engine.Animation;

public readonly record struct GradientKey(float Time, Color Color);

/// <summary>A colour that changes in straight lines from key to key; immutable, so it is shared freely.</summary>
public sealed class Gradient(params IEnumerable<GradientKey> keys)
{
    private readonly GradientKey[] keys = [.. keys.OrderBy(key => key.Time)];

    /// <summary>The gradient without keys: white everywhere.</summary>
    public static Gradient White { get; } = new();

    public IReadOnlyList<GradientKey> Keys => keys;

    /// <summary>Spreads the colours evenly from time 0 to time 1.</summary>
    public static Gradient Of(params Color[] colors) =>
        new(colors.Select((color, i) => new GradientKey(i / MathF.Max(1, colors.Length - 1), color)));

    public Color Evaluate(float time)
    {
        if (keys.Length == 0)
            return Color.White;
        if (time >= keys[^1].Time)
            return keys[^1].Color;
        if (!(time > keys[0].Time))
            return keys[0].Color;

        var next = 1;
        while (keys[next].Time <= time)
            next++;
        var (from, to) = (keys[next - 1], keys[next]);
        return Color.Lerp(from.Color, to.Color, (time - from.Time) / (to.Time - from.Time));
    }
}
