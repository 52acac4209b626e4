namespace Orvelind.Engine.Animation;

/// <summary>A span from which numbers are picked at random.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Pick() => Min == Max ? Min : SharedRandom.Range(Min, Max);
}
