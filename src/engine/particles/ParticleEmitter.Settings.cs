using Orvelind.Engine.Graphics;

namespace Orvelind.Engine.Animation;

/// <summary>Where particles are born.</summary>
public enum EmitterShape
{
    /// <summary>Anywhere within an ellipse.</summary>
    Circle,

    /// <summary>On the rim of an ellipse.</summary>
    Ring,
    Box,
}

// Lengths are in the units of the emitter's object and angles in degrees; life runs from 0 to 1.
public sealed partial class ParticleEmitter
{
    /// <summary>Each particle takes one at random; all come from one atlas. Without any, the material's texture.</summary>
    [Authored]
    public List<Sprite> Sprites = [];

    /// <summary>Adds light rather than covering; a material, if there is one, decides instead.</summary>
    [Authored]
    public bool Additive;

    [Authored]
    public bool AutoPlay = true;

    [Authored]
    public bool Loop;

    /// <summary>Starts a loop as if it had been running for a whole lifetime.</summary>
    [Authored]
    public bool Prewarm;

    /// <summary>Particles stay behind when the emitter moves.</summary>
    [Authored]
    public bool WorldSpace;

    [Authored]
    public float Delay;

    /// <summary>Seconds of emission; a loop repeats its bursts at this interval.</summary>
    [Authored]
    public float Duration = 0.1f;

    /// <summary>Particles born together at the start.</summary>
    [Authored]
    public int Burst;

    /// <summary>Further bursts: how many particles at which second.</summary>
    [Authored]
    public Dictionary<float, int>? Bursts;

    /// <summary>Particles a second.</summary>
    [Authored]
    public float Rate;

    /// <summary>One more particle each time the emitter has travelled this far; 0 for none.</summary>
    [Authored]
    public float Spacing;

    [Authored]
    public int MaxParticles = 500;

    [Authored]
    public EmitterShape Shape;

    /// <summary>The width and height of the shape.</summary>
    [Authored]
    public Vector2 Area;

    /// <summary>Up unless set.</summary>
    [Authored]
    public float Direction = 90;

    /// <summary>The width of the fan around the direction.</summary>
    [Authored]
    public float Spread = 360;

    [Authored]
    public FloatRange Lifetime = new(0.5f, 0.8f);

    [Authored]
    public FloatRange Speed;

    /// <summary>A particle's width; its height follows from the sprite.</summary>
    [Authored]
    public FloatRange Size = 24;

    [Authored]
    public FloatRange Rotation;

    /// <summary>Degrees a second.</summary>
    [Authored]
    public FloatRange Spin;

    /// <summary>Downward acceleration.</summary>
    [Authored]
    public float Gravity;

    /// <summary>How quickly speed is lost; at 1, about two thirds of it in a second.</summary>
    [Authored]
    public float Drag;

    /// <summary>How far particles swing from side to side, as falling leaves do.</summary>
    [Authored]
    public float Sway;

    /// <summary>Turns a second about the particle's own axis, as confetti makes.</summary>
    [Authored]
    public float Tumble;

    /// <summary>Points the top of the sprite along the flight.</summary>
    [Authored]
    public bool Align;

    /// <summary>Lengthens an aligned particle by the way it covers in this many seconds.</summary>
    [Authored]
    public float Stretch;

    /// <summary>Tints particles as they are born.</summary>
    [Authored]
    public Color Color = Color.White;

    /// <summary>Each particle takes one at random, on top of <see cref="Color"/>.</summary>
    [Authored]
    public List<Color> Palette = [];

    [Authored]
    public Gradient ColorOverLife = Gradient.White;

    [Authored]
    public Curve AlphaOverLife = LateFade;

    [Authored]
    public Curve SizeOverLife = Unchanged;

    [Authored]
    public Curve SpinOverLife = Unchanged;

    private static Curve LateFade { get; } = Curve.EaseInOut(0.6f, 1, 1, 0);

    private static Curve Unchanged { get; } = Curve.Constant(1);
}
