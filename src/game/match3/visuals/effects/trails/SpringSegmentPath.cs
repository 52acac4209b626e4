namespace Match3.Visuals;

/// <summary>A chain of springs that hangs between this object and another, and swings when pushed.</summary>
[Authored]
public sealed class SpringSegmentPath : SegmentPathBase
{
    private const float LongestStep = 0.016f;

    [NotAuthored]
    private readonly List<Particle> particles = [];

    private int numSegments = 10;

    private Vector2 gravity = Vector2.Zero;

    private float springCoefficient = 10;

    private float dampening = 0.1f;

    private float maxParticleVelocity = 5000;

    /// <summary>How much longer the chain is than the gap it spans, so that it sags.</summary>
    private float slack = 1;

    /// <summary>How far the gap may come to differ from the one the chain was laid over before it is laid again.</summary>
    private const float LargestStretch = 0.5f;

    [NotAuthored]
    private float segmentLength;

    public override event Action? OnPathBuilt;

    [Authored]
    public Transform? OtherAnchor { get; set; }

    [Authored]
    public bool PhysicsActive { get; set; } = true;

    /// <summary>Lays the chain out straight, at rest.</summary>
    public void BuildPath()
    {
        particles.Clear();
        if (OtherAnchor is not null && numSegments > 0)
        {
            var start = Transform.Position.XY();
            var step = (OtherAnchor.Position.XY() - start) / numSegments;
            segmentLength = step.Length() * slack;
            for (var i = 0; i <= numSegments; i++)
                particles.Add(new Particle { pos = start + i * step });
        }
        OnPathBuilt?.Invoke();
    }

    /// <summary>Pushes the links away from a point, the nearer ones harder.</summary>
    public void AddForce(Vector2 center, float amount)
    {
        foreach (var particle in particles)
        {
            var away = particle.pos - center;
            if (away.LengthSquared() >= 1)
                particle.vel += away / away.LengthSquared() * amount;
        }
    }

    public override IEnumerable<Vector3> GetPoints()
    {
        if (particles.Count == 0)
            BuildPath();
        foreach (var particle in particles)
            yield return particle.pos.WithZ(0);
    }

    public override void CollectPoints(List<Vector3> points)
    {
        if (particles.Count == 0)
            BuildPath();
        foreach (var particle in particles)
            points.Add(particle.pos.WithZ(0));
    }

    protected override void OnUpdate()
    {
        if (OtherAnchor is null || !OtherAnchor.SceneObject.IsAlive() || particles.Count != numSegments + 1)
            particles.Clear();
        else if (PhysicsActive)
        {
            // A look is often bound, and its chain laid, before the board has put its ends in their cells.
            if (IsOverstretched())
                BuildPath();
            if (particles.Count > 2)
                Swing(Math.Clamp(Time.Delta, 0, LongestStep));
            particles[0].Reset(Transform.Position.XY());
            particles[^1].Reset(OtherAnchor.Position.XY());
        }
    }

    private bool IsOverstretched()
    {
        var span = Vector2.Distance(Transform.Position.XY(), OtherAnchor!.Position.XY());
        var laidOver = segmentLength * numSegments / MathF.Max(slack, 0.01f);
        return MathF.Abs(span - laidOver) > MathF.Max(laidOver, 1) * LargestStretch;
    }

    private void Swing(float seconds)
    {
        var weight = gravity / (particles.Count - 2);
        for (var i = 0; i < particles.Count - 1; i++)
        {
            var (link, next) = (particles[i], particles[i + 1]);
            link.vel += weight * seconds;
            if (link.vel.Length() > maxParticleVelocity)
                link.vel = link.vel.Normalized() * maxParticleVelocity;
            link.vel *= 1 - dampening;
            link.pos += link.vel * seconds;

            var span = next.pos - link.pos;
            var impulse = (span - span.Normalized() * segmentLength) * springCoefficient;
            link.vel += impulse;
            next.vel -= impulse;
        }
    }

    private sealed class Particle
    {
        public Vector2 pos;
        public Vector2 vel;

        public void Reset(Vector2 position) => (pos, vel) = (position, Vector2.Zero);
    }
}
