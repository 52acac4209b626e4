namespace Orvelind.Engine.Animation;

/// <summary>What a curve or a clip does once its time runs past its end.</summary>
public enum WrapMode
{
    /// <summary>A curve keeps its last value; a clip shows its last pose and stops.</summary>
    Once,

    /// <summary>Like <see cref="Once"/>, but a clip goes on playing its last pose.</summary>
    Hold,
    Loop,
    PingPong,
}

/// <summary>Folds a running time into the span of a curve or a clip.</summary>
public static class WrapModeExtensions
{
    public static float Fold(this WrapMode mode, float time, float length)
    {
        if (length <= 0)
            return 0;
        return mode switch
        {
            WrapMode.Loop => Repeat(time, length),
            WrapMode.PingPong => length - MathF.Abs(Repeat(time, 2 * length) - length),
            _ => Math.Clamp(time, 0, length),
        };
    }

    private static float Repeat(float time, float length) =>
        Math.Clamp(time - MathF.Floor(time / length) * length, 0, length);
}
