/*
 * Jolts pieces away from a point and lets a damped spring bring them back. AddRadialForce only
 * adds to the velocity of each Movable in range; VisualStep then turns velocity into
 * Transform2d.Offset frame by frame. Position is read but not written here, so the jolt stays
 * apart from the code that places the pieces.
 */
using ECS;

namespace Match3.Visuals;

/// <summary>A visual entity that blasts can jolt.</summary>
public sealed class Movable : Component<Movable>
{
    public float Mass { get; set; }

    public Vector2 Velocity { get; set; }

    public override void Clone(Movable source) => (Mass, Velocity) = (source.Mass, source.Velocity);
}

/// <summary>Pushes pieces away from a blast, and springs them back to their places.</summary>
[Authored]
public sealed class ForceSystem : VisualSystem
{
    private const float FramesPerSecond = 60;

    /// <summary>What lies nearer than this shares the blast's cell, and has no direction to go.</summary>
    private const float MinDistance = 40;

    public float Damping = 0.9f;

    public float RestForce = 10.9f;

    public float StrengthPower = 1;

    [NotAuthored]
    private readonly AverageDeltaTime averageDeltaTime = new();

    public void AddRadialForce(Vector2 center, float strength, float maxDistance)
    {
        foreach (var entity in VisualEntities)
        {
            var away = entity.Require<Transform2d>().Position - center;
            var distance = away.Length();
            if (distance < MinDistance || distance > maxDistance)
                continue;
            var movable = entity.Require<Movable>();
            // Since away is distance long, a StrengthPower of 1 gives the same push, strength /
            // Mass, at every distance in range; at 2 and a distance of 200 it is strength / 200 /
            // Mass.
            movable.Velocity += away * MathF.Pow(1 / distance, StrengthPower) * strength / movable.Mass;
        }
    }

    protected override void SetVisualComponentTypes(ComponentList components) =>
        components.Add<Transform2d>().Add<Movable>().Add<EntityReference>();

    protected override void VisualStep(float dt)
    {
        var step = averageDeltaTime.CalculateAverage(dt);
        // The share of velocity kept over the step: 0.985 for 1/60 s at the default Damping, and
        // 0.985 squared, about 0.970, for 1/30 s, so the damping does not depend on the frame
        // rate.
        var keep = MathF.Pow(1 - Damping / FramesPerSecond, FramesPerSecond * step);
        foreach (var entity in VisualEntities)
        {
            var placement = entity.Require<Transform2d>();
            var movable = entity.Require<Movable>();
            placement.Offset += movable.Velocity * step;
            movable.Velocity = (movable.Velocity - placement.Offset * RestForce * step) * keep;
        }
    }
}
