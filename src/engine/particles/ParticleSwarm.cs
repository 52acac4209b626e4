using System.Runtime.InteropServices;
using Orvelind.Engine.Graphics;

namespace Orvelind.Engine.Animation;

/// <summary>The live particles of one emitter: their birth, flight and look.</summary>
internal sealed class ParticleSwarm(ParticleEmitter emitter)
{
    private const float SwaysPerSecond = 0.8f;

    private readonly List<Particle> particles = [];
    private QuadMesh? quads;
    private bool isDrawn;

    public int Count => particles.Count;

    public void Clear() => particles.Clear();

    /// <param name="across">Where in the fan of directions it flies, from 0 to 1.</param>
    /// <param name="worldShift">Moves the place of birth, for a particle that lives in the world.</param>
    public void Spawn(float across, Vector2 worldShift = default)
    {
        if (Count >= emitter.MaxParticles)
            return;
        var (sin, cos) = MathF.SinCos((emitter.Direction + emitter.Spread * (across - 0.5f)) * Maths.DegreesToRadians);
        var heading = new Vector2(cos, sin);
        var palette = emitter.Palette;
        var particle = new Particle
        {
            Position = PlaceInShape(heading) * emitter.Area / 2,
            Velocity = heading * emitter.Speed.Pick(),
            Lifetime = emitter.Lifetime.Pick(),
            Size = emitter.Size.Pick(),
            Rotation = emitter.Rotation.Pick(),
            Spin = emitter.Spin.Pick(),
            Unit = 1,
            Phase = SharedRandom.Value,
            Color = palette.Count == 0 ? emitter.Color : emitter.Color * palette[SharedRandom.Range(0, palette.Count)],
            Sprite = SharedRandom.Range(0, emitter.Sprites.Count),
        };
        if (emitter.WorldSpace)
        {
            var space = emitter.Transform;
            particle.Position = space.TransformPoint(particle.Position.WithZ(0)).XY() + worldShift;
            particle.Velocity = space.TransformVector(particle.Velocity.WithZ(0)).XY();
            particle.Unit = MathF.Abs(space.WorldScale.X);
        }
        if (particle.Lifetime > 0)
            particles.Add(particle);
        isDrawn = false;
    }

    public void Move(float seconds)
    {
        var kept = 0;
        var all = CollectionsMarshal.AsSpan(particles);
        var damping = MathF.Exp(-emitter.Drag * seconds);
        foreach (ref var particle in all)
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
                continue;
            particle.Velocity.Y -= emitter.Gravity * particle.Unit * seconds;
            particle.Velocity *= damping;
            particle.Position += particle.Velocity * seconds;
            particle.Rotation +=
                particle.Spin * emitter.SpinOverLife.Evaluate(particle.Age / particle.Lifetime) * seconds;
            all[kept++] = particle;
        }
        CollectionsMarshal.SetCount(particles, kept);
        isDrawn = false;
    }

    public Mesh? Draw()
    {
        if (Count == 0)
            return null;
        quads ??= new QuadMesh();
        if (isDrawn)
            return quads.Mesh;

        isDrawn = true;
        quads.Begin();
        quads.StartSubmesh();
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
            Draw(particle, quads);
        quads.End();
        return quads.Mesh;
    }

    // In a round shape a particle is born on the side to which it flies, so that a burst opens outwards.
    private Vector2 PlaceInShape(Vector2 heading) =>
        emitter.Shape switch
        {
            EmitterShape.Box => new Vector2(SharedRandom.Range(-1f, 1f), SharedRandom.Range(-1f, 1f)),
            EmitterShape.Ring => heading,
            _ => heading * MathF.Sqrt(SharedRandom.Value),
        };

    private void Draw(in Particle particle, QuadMesh into)
    {
        var life = particle.Age / particle.Lifetime;
        var color = particle.Color * emitter.ColorOverLife.Evaluate(life);
        color.A *= emitter.AlphaOverLife.Evaluate(life);

        var sprite = particle.Sprite < emitter.Sprites.Count ? emitter.Sprites[particle.Sprite] : null;
        var width = particle.Size * particle.Unit * emitter.SizeOverLife.Evaluate(life);
        var size = new Vector2(width, sprite is null ? width : width * sprite.Size.Y / sprite.Size.X);
        var angle = particle.Rotation * Maths.DegreesToRadians;
        if (emitter.Align)
        {
            angle += MathF.Atan2(-particle.Velocity.X, particle.Velocity.Y);
            size.Y += particle.Velocity.Length() * emitter.Stretch;
        }
        if (emitter.Tumble != 0)
            size.X *= MathF.Cos(MathF.Tau * (particle.Phase + particle.Age * emitter.Tumble));

        var placement = Matrix3x2.CreateRotation(angle);
        var swing =
            MathF.Sin(MathF.Tau * (particle.Phase + particle.Age * SwaysPerSecond)) * MathF.Min(1, particle.Age * 2);
        placement.Translation = particle.Position + new Vector2(swing * emitter.Sway * particle.Unit, 0);
        into.Add(
            placement,
            -size * (sprite?.Pivot ?? new Vector2(0.5f)),
            size,
            sprite?.Uv ?? QuadMesh.WholeTexture,
            color
        );
    }
}
