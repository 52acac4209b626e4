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
    public List<Sprite> Sprites = [];

    /// <summary>Adds light rather than covering; a material, if there is one, decides instead.</summary>
    public bool Additive;

    public bool AutoPlay = true;

    public bool Loop;

    /// <summary>Starts a loop as if it had been running for a whole lifetime.</summary>
    public bool Prewarm;

    /// <summary>Particles stay behind when the emitter moves.</summary>
    public bool WorldSpace;

    public float Delay;

    /// <summary>Seconds of emission; a loop repeats its bursts at this interval.</summary>
    public float Duration = 0.1f;

    /// <summary>Particles born together at the start.</summary>
    public int Burst;

    /// <summary>Further bursts: how many particles at which second.</summary>
    public Dictionary<float, int>? Bursts;

    /// <summary>Particles a second.</summary>
    public float Rate;

    /// <summary>One more particle each time the emitter has travelled this far; 0 for none.</summary>
    public float Spacing;

    public int MaxParticles = 500;

    public EmitterShape Shape;

    /// <summary>The width and height of the shape.</summary>
    public Vector2 Area;

    /// <summary>Up unless set.</summary>
    public float Direction = 90;

    /// <summary>The width of the fan around the direction.</summary>
    public float Spread = 360;

    public FloatRange Lifetime = new(0.5f, 0.8f);

    public FloatRange Speed;

    /// <summary>A particle's width; its height follows from the sprite.</summary>
    public FloatRange Size = 24;

    public FloatRange Rotation;

    /// <summary>Degrees a second.</summary>
    public FloatRange Spin;

    /// <summary>Downward acceleration.</summary>
    public float Gravity;

    /// <summary>How quickly speed is lost; at 1, about two thirds of it in a second.</summary>
    public float Drag;

    /// <summary>How far particles swing from side to side, as falling leaves do.</summary>
    public float Sway;

    /// <summary>Turns a second about the particle's own axis, as confetti makes.</summary>
    public float Tumble;

    /// <summary>Points the top of the sprite along the flight.</summary>
    public bool Align;

    /// <summary>Lengthens an aligned particle by the way it covers in this many seconds.</summary>
    public float Stretch;

    /// <summary>Tints particles as they are born.</summary>
    public Color Color = Color.White;

    /// <summary>Each particle takes one at random, on top of <see cref="Color"/>.</summary>
    public List<Color> Palette = [];

    public Gradient ColorOverLife = Gradient.White;

    public Curve AlphaOverLife = LateFade;

    public Curve SizeOverLife = Unchanged;

    public Curve SpinOverLife = Unchanged;

    private static Curve LateFade { get; } = Curve.EaseInOut(0.6f, 1, 1, 0);

    private static Curve Unchanged { get; } = Curve.Constant(1);
}
