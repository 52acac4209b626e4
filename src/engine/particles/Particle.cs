namespace Orvelind.Engine.Animation;

/// <summary>One live particle, in its emitter's space or in the world.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public float Spin;

    /// <summary>How large a unit of the emitter was in the particle's space when it was born.</summary>
    public float Unit;

    /// <summary>In 0..1; keeps particles from swaying and tumbling in step.</summary>
    public float Phase;
    public Color Color;
    public int Sprite;
}
