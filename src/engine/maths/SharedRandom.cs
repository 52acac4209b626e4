namespace Orvelind.Engine;

/// <summary>The generator for choices that need not repeat. The driver seeds it so that a run can be replayed.</summary>
public static class SharedRandom
{
    // Unseeded until the driver or a test seeds it, so that a player's games differ from each other.
#pragma warning disable RS0030
    private static Random source = new();
#pragma warning restore RS0030

    /// <summary>A uniform value from 0 to 1.</summary>
    public static float Value => source.NextSingle();

    public static Vector2 InsideUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cos, sin) * MathF.Sqrt(Value);
        }
    }

    public static void Seed(int seed) => source = new Random(seed);

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="max"/>; <paramref name="min"/> when they are equal.</summary>
    public static int Range(int min, int max) => min <= max ? source.Next(min, max) : source.Next(max, min) + 1;
}
