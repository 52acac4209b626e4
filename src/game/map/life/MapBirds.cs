/*
 * Alternates between resting and crossing, kept as a countdown in rest and a distance in
 * travelled. Initialized pairs each bird child with its shadow and begins a short rest. OnUpdate
 * counts the rest down, lets Launch choose a new line, then advances travelled until it exceeds
 * Distance and a new rest starts. Place turns this state into visibility, positions and scales.
 */
namespace Moravel.Map;

/// <summary>
/// Sends its children, a little flock with their shadows, across the garden now and then: they fly in from one side,
/// beating their wings, pass over and are gone, and after a rest come again from somewhere else.
/// </summary>
public sealed class MapBirds : MapComponent
{
    [Authored]
    public float Speed = 170f;

    [Authored]
    public float Distance = 2400f;

    [Authored]
    public float RestSeconds = 9f;

    [Authored]
    public float FlapsPerSecond = 3f;

    [Authored]
    public int Seed = 5;

    /// <summary>How far below the birds their shadows fall on the ground.</summary>
    [Authored]
    public float ShadowDrop = 140f;

    private readonly List<(Transform Bird, Transform? Shadow, Vector3 Offset, float Phase)> flock = [];
    private Vector3 start;
    private Vector3 direction;
    private float travelled;
    private float rest;
    private float time;
    private System.Random? random;

    protected override void Initialized()
    {
        random = new System.Random(Seed);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var bird = Transform.GetChild(i);
            if (bird.SceneObject.Name.StartsWith("Shadow", StringComparison.Ordinal))
                continue;
            // A bird named Heron is paired with a child named ShadowHeron; without one it flies
            // shadowless.
            var shadow = Transform.Find("Shadow" + bird.SceneObject.Name);
            flock.Add((bird, shadow, bird.LocalPosition, (float)random.NextDouble() * 6f));
        }
        rest = RestSeconds * 0.3f;
        Place();
    }

    protected override void OnUpdate()
    {
        if (random == null)
            return;
        time += Time.Delta;
        if (rest > 0f)
        {
            rest -= Time.Delta;
            if (rest <= 0f)
                Launch();
            return;
        }
        travelled += Speed * Time.Delta;
        if (travelled > Distance)
        {
            // Draws 0.6 to 1.4 times RestSeconds, so 5.4 to 12.6 seconds at 9.
            rest = RestSeconds * (0.6f + 0.8f * (float)random.NextDouble());
            travelled = -1f;
            Place();
            return;
        }
        Place();
    }

    private void Launch()
    {
        var angle = (float)(random!.NextDouble() * Math.PI * 2);
        // Squashing Y before normalizing tilts courses toward the horizontal while keeping the
        // length at 1, so Speed stays in units per second.
        direction = new Vector3(MathF.Cos(angle), MathF.Sin(angle) * 0.6f, 0f).Normalized();
        // Starts half of Distance behind a point within 300 units of the parent's origin on each
        // axis, so the flock passes near the middle halfway through.
        start =
            -direction * (Distance / 2f)
            + new Vector3((float)random.NextDouble() * 600f - 300f, (float)random.NextDouble() * 600f - 300f, 0f);
        travelled = 0f;
    }

    private void Place()
    {
        var flying = travelled >= 0f && rest <= 0f;
        var centre = start + direction * travelled;
        foreach (var (bird, shadow, offset, phase) in flock)
        {
            bird.SceneObject.SetActive(flying);
            shadow?.SceneObject.SetActive(flying);
            if (!flying)
                continue;
            var beat = MathF.Sin((time + phase) * FlapsPerSecond * MathF.PI * 2f);
            var facing = direction.X < 0f ? -1f : 1f;
            bird.LocalPosition = centre + offset + new Vector3(0f, 6f * beat, 0f);
            // Height runs from 0.55 at beat 0 to 1 at either extreme, so the wings open twice per
            // sine cycle.
            bird.LocalScale = new Vector3(facing, 0.55f + 0.45f * MathF.Abs(beat), 1f);
            if (shadow != null)
            {
                shadow.LocalPosition = centre + offset + new Vector3(30f, -ShadowDrop, 0f);
                shadow.LocalScale = new Vector3(facing, 0.5f + 0.3f * MathF.Abs(beat), 1f);
            }
        }
    }
}
