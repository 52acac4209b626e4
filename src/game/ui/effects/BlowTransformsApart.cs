using CorvaneModules.EffectPoolModule;

namespace BriskUI;

/// <summary>An effect that throws every piece under it outwards from a centre, with gravity and spin, for a while.</summary>
[Authored]
public sealed class BlowTransformsApart : SpawnedEffect
{
    /// <summary>The speed that each piece is thrown at.</summary>
    public float explosionForce = 400;

    public Transform centerOfExplosion = null!;

    public float duration = 1;

    /// <summary>Added to each piece's upward speed every second, so negative values pull down.</summary>
    public float gravity;

    /// <summary>The range of spin, in degrees a second.</summary>
    public Vector2 rotationSpeedMinMax = new(-60, 60);

    [NotAuthored]
    private readonly List<Particle> particles = [];

    // Where each piece was laid out, so that a pooled copy starts from its layout again and not from where it landed.
    [NotAuthored]
    private readonly Dictionary<Transform, (Vector3 Position, Quaternion Rotation)> layout = [];

    public IReadOnlyList<Particle> Particles => particles;

    protected override IEnumerator AnimationLogic(object?[] parameters)
    {
        particles.Clear();
        var centre = centerOfExplosion.Position.XY();
        foreach (var piece in ActivePieces(Transform))
        {
            if (!layout.TryAdd(piece, (piece.LocalPosition, piece.LocalRotation)))
                (piece.LocalPosition, piece.LocalRotation) = layout[piece];
            // A piece on the centre has no way out of its own, so it goes straight up.
            var offset = piece.Position.XY() - centre;
            var direction = offset.Length() > 0.0001f ? offset / offset.Length() : Vector2.UnitY;
            particles.Add(
                new Particle
                {
                    transform = piece,
                    velocity = direction * explosionForce,
                    rotationSpeed = float.Lerp(rotationSpeedMinMax.X, rotationSpeedMinMax.Y, SharedRandom.Value),
                }
            );
        }
        var elapsed = 0f;
        while (true)
        {
            var dt = Time.Delta;
            foreach (var particle in particles)
                particle.Advance(dt, gravity);
            elapsed += dt;
            yield return null;
            if (elapsed > duration)
                yield break;
        }
    }

    /// <summary>Every active object below the root, depth first, but the centre.</summary>
    private IEnumerable<Transform> ActivePieces(Transform parent)
    {
        foreach (var child in parent.Children)
        {
            if (!child.SceneObject.ActiveSelf)
                continue;
            if (child != centerOfExplosion)
                yield return child;
            foreach (var below in ActivePieces(child))
                yield return below;
        }
    }

    /// <summary>One thrown piece.</summary>
    public sealed class Particle
    {
        public Transform transform = null!;

        /// <summary>Degrees about the view's axis.</summary>
        public float rotation;
        public float rotationSpeed;
        public Vector2 velocity;

        public void Advance(float dt, float gravity)
        {
            velocity.Y += dt * gravity;
            transform.Position += new Vector3(velocity, 0) * dt;
            rotation += rotationSpeed * dt;
            transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotation * MathF.PI / 180);
        }
    }
}
