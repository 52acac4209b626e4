/*
 * Keeps one emitter's particles in a list, from their birth to the quads that show them. Spawn
 * adds a particle with values picked from the emitter's settings, Move ages and moves them all and
 * drops the dead, and Draw builds a mesh from those left. Spawn and Move mark that mesh as stale
 * through isDrawn, so further calls of Draw in between return it unchanged. For each Draw, a Look
 * takes over the emitter's settings and turns particles into quads one by one.
 */
using System.Runtime.InteropServices;
using Orvelind.Engine.Graphics;

namespace Orvelind.Engine.Animation;

/// <summary>The live particles of one emitter: their birth, flight and look.</summary>
internal sealed class ParticleSwarm(ParticleEmitter emitter)
{
    private const float SwaysPerSecond = 0.8f;

    private readonly List<Particle> particles = [];

    // Smaller than this, or fainter, a particle would not colour a pixel.
    private const float Faintest = 0.5f / 255;
    private const float Smallest = 1e-3f;

    private Mesh? mesh;
    /// <summary>
    /// Kept between draws to save allocations; it only grows, so entries past those that Look
    /// slices off may be out of date.
    /// </summary>
    private SpriteLook[] sprites = [];
    private bool isDrawn;

    public int Count => particles.Count;

    /// <summary>
    /// The flag isDrawn can stay as it is: Draw returns null while the list is empty, and the next
    /// birth resets it.
    /// </summary>
    public void Clear() => particles.Clear();

    /// <param name="across">Where in the fan of directions it flies, from 0 to 1.</param>
    /// <param name="worldShift">Moves the place of birth, for a particle that lives in the world.</param>
    public void Spawn(float across, Vector2 worldShift = default)
    {
        if (Count >= emitter.MaxParticles)
            return;
        // The fan is centred on the direction: with a Direction of 90 and a Spread of 60, across
        // runs from 60 to 120 degrees.
        var (sin, cos) = MathF.SinCos((emitter.Direction + emitter.Spread * (across - 0.5f)) * Maths.DegreesToRadians);
        var heading = new Vector2(cos, sin);
        var palette = emitter.Palette;
        // PlaceInShape answers in -1..1, hence half the area. Its square root spreads births
        // evenly over the ellipse: a quarter of them fall within half the radius, where a plain
        // random factor would put half of them and crowd the middle.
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
        // Converted once, at birth, so that later moves of the emitter do not drag the particle
        // along. Unit keeps the scale of that moment for gravity, size and sway.
        if (emitter.WorldSpace)
        {
            var space = emitter.Transform;
            particle.Position = space.TransformPoint(particle.Position.WithZ(0)).XY() + worldShift;
            particle.Velocity = space.TransformVector(particle.Velocity.WithZ(0)).XY();
            particle.Unit = MathF.Abs(space.WorldScale.X);
        }
        // Keeps a lifetime of zero out of the list, as Move and Place divide by it.
        if (particle.Lifetime > 0)
            particles.Add(particle);
        isDrawn = false;
    }

    public void Move(float seconds)
    {
        // Survivors move to the front in their old order. Kept never passes the particle being
        // read, so none is overwritten before its turn.
        var kept = 0;
        var all = CollectionsMarshal.AsSpan(particles);
        // Exponential, so that the loss does not depend on the frame rate: two steps of 1/60
        // second damp as much as one of 1/30.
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
        mesh ??= new Mesh();
        if (isDrawn)
            return mesh;

        isDrawn = true;
        var look = new Look(emitter, ref sprites);
        mesh.BeginQuads(Count, out var corners, out var uvs, out var colors);
        var (drawn, lowest, highest) = (0, new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            var quad = corners.Slice(4 * drawn, 4);
            // A hidden particle does not advance drawn, so the next one reuses its slot and the
            // quads stay without gaps.
            if (!look.Place(particle, quad, uvs.Slice(4 * drawn, 4), out var color))
                continue;
            colors.Slice(4 * drawn, 4).Fill(color);
            foreach (var corner in quad)
                (lowest, highest) = (Vector2.Min(lowest, corner.XY()), Vector2.Max(highest, corner.XY()));
            drawn++;
        }
        var middle = (lowest + highest) / 2;
        mesh.EndQuads(drawn, new Bounds(middle.WithZ(0), (highest - lowest).WithZ(0)));
        return mesh;
    }

    // In a round shape a particle is born on the side to which it flies, so that a burst opens outwards.
    private Vector2 PlaceInShape(Vector2 heading) =>
        emitter.Shape switch
        {
            EmitterShape.Box => new Vector2(SharedRandom.Range(-1f, 1f), SharedRandom.Range(-1f, 1f)),
            EmitterShape.Ring => heading,
            _ => heading * MathF.Sqrt(SharedRandom.Value),
        };

    /// <summary>A sprite's measures, as each particle's quad needs them.</summary>
    private readonly record struct SpriteLook(Vector2 Size, Vector2 Pivot, Rect Uv)
    {
        public static SpriteLook Of(Sprite? sprite) =>
            sprite is null
                ? new(Vector2.One, new Vector2(0.5f), QuadMesh.WholeTexture)
                : new(sprite.Size, sprite.Pivot, sprite.Uv);
    }

    /// <summary>An emitter's settings for drawing, read once a frame rather than once a particle.</summary>
    private readonly ref struct Look
    {
        private readonly Gradient? colorOverLife;
        private readonly Curve alphaOverLife;
        private readonly Curve sizeOverLife;
        private readonly bool align;
        private readonly float stretch;
        private readonly float tumble;
        private readonly float sway;
        private readonly ReadOnlySpan<SpriteLook> sprites;

        public Look(ParticleEmitter emitter, ref SpriteLook[] kept)
        {
            colorOverLife = emitter.ColorOverLife.Keys.Count > 0 ? emitter.ColorOverLife : null;
            (alphaOverLife, sizeOverLife) = (emitter.AlphaOverLife, emitter.SizeOverLife);
            (align, stretch, tumble, sway) = (emitter.Align, emitter.Stretch, emitter.Tumble, emitter.Sway);
            var count = emitter.Sprites.Count;
            // One entry more than there are sprites, for the fallback at the end.
            if (kept.Length < count + 1)
                kept = new SpriteLook[count + 1];
            for (var i = 0; i < count; i++)
                kept[i] = SpriteLook.Of(emitter.Sprites[i]);
            // A particle whose sprite has gone is drawn as the whole texture.
            kept[count] = SpriteLook.Of(null);
            sprites = kept.AsSpan(0, count + 1);
        }

        /// <summary>Places a particle's quad, corners in order from its lower left; false when it would not show.</summary>
        public bool Place(in Particle particle, Span<Vector3> corners, Span<Vector2> uvs, out Color32 shown)
        {
            var life = particle.Age / particle.Lifetime;
            var color = colorOverLife is null ? particle.Color : particle.Color * colorOverLife.Evaluate(life);
            color.A *= alphaOverLife.Evaluate(life);
            shown = color;
            var width = particle.Size * particle.Unit * sizeOverLife.Evaluate(life);
            // A size curve may go below zero, which mirrors the quad, so only the absolute width
            // counts.
            if (color.A < Faintest || MathF.Abs(width) < Smallest)
                return false;

            // The list may have shrunk since the birth: index 4 with two sprites left becomes 2,
            // the fallback entry.
            var sprite = sprites[Math.Min(particle.Sprite, sprites.Length - 1)];
            var size = new Vector2(width, width * sprite.Size.Y / sprite.Size.X);
            var angle = particle.Rotation * Maths.DegreesToRadians;
            if (align)
            {
                // Measured from straight up, where the sprite's top points at angle 0: flight to
                // the right, (1, 0), gives -90 degrees. The particle's own rotation still adds to
                // it.
                angle += MathF.Atan2(-particle.Velocity.X, particle.Velocity.Y);
                size.Y += particle.Velocity.Length() * stretch;
            }
            // The cosine narrows the quad to nothing and then mirrors it, like a turning card. It
            // comes after the test for smallness, so a particle seen edge-on still gets its quad.
            if (tumble != 0)
                size.X *= MathF.Cos(MathF.Tau * (particle.Phase + particle.Age * tumble));

            var placement = Matrix3x2.CreateRotation(angle);
            placement.Translation = particle.Position;
            if (sway != 0)
            {
                // The swing grows to its full width over the first half second, so a particle does
                // not jump sideways at birth. It shifts only the drawn place, not the stored
                // position.
                var swing =
                    MathF.Sin(MathF.Tau * (particle.Phase + particle.Age * SwaysPerSecond))
                    * MathF.Min(1, particle.Age * 2);
                placement.Translation += new Vector2(swing * sway * particle.Unit, 0);
            }

            // Puts the pivot, a fraction of the size, on the particle's position, so that the quad
            // turns about it. A size of 24 by 12 with a pivot of 0.5 starts at (-12, -6) before
            // the rotation.
            var origin = Vector2.Transform(-size * sprite.Pivot, placement);
            var right = Vector2.TransformNormal(size.WithY(0), placement);
            var up = Vector2.TransformNormal(size.WithX(0), placement);
            corners[0] = origin.WithZ(0);
            corners[1] = (origin + up).WithZ(0);
            corners[2] = (origin + up + right).WithZ(0);
            corners[3] = (origin + right).WithZ(0);
            var uv = sprite.Uv;
            uvs[0] = new(uv.XMin, uv.YMin);
            uvs[1] = new(uv.XMin, uv.YMax);
            uvs[2] = new(uv.XMax, uv.YMax);
            uvs[3] = new(uv.XMax, uv.YMin);
            return true;
        }
    }
}
