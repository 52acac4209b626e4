/*
 * Steers its object in local space toward one random target after another. Initialized takes the
 * starting position as home, and NextTarget measures every target from there, so the wandering
 * cannot drift away over time. The first child, if there is one, carries the flapping and bobbing
 * separately.
 */
namespace Moravel.Map;

/// <summary>Flutters about its home: drifts between random points near it, bobbing, its wings beating.</summary>
public sealed class MapButterfly : MapComponent
{
    [Authored]
    public float Range = 90f;

    [Authored]
    public float Speed = 38f;

    [Authored]
    public float FlapsPerSecond = 7f;

    [Authored]
    public int Seed = 1;

    private Vector3 home;
    private Vector3 target;
    private float time;
    private System.Random? random;
    private Transform? wings;

    protected override void Initialized()
    {
        home = Transform.LocalPosition;
        random = new System.Random(Seed);
        wings = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
        target = NextTarget();
        time = (float)random.NextDouble() * 10f;
    }

    protected override void OnUpdate()
    {
        if (random == null)
            return;
        time += Time.Delta;
        var position = Transform.LocalPosition;
        var towards = target - position;
        // The new target steers from the next frame; this one still finishes along the old vector.
        if (towards.Length() < 6f)
            target = NextTarget();
        // Pace swings between 0.4 and 1 times Speed, 15.2 to 38 by default.
        var step = Speed * Time.Delta * (0.7f + 0.3f * MathF.Sin(time * 1.7f));
        position += towards.Normalized() * MathF.Min(step, towards.Length());
        Transform.LocalPosition = position;
        if (wings != null)
        {
            // The absolute sine repeats every half turn, so PI alone gives FlapsPerSecond beats.
            var beat = MathF.Abs(MathF.Sin(time * FlapsPerSecond * MathF.PI));
            var facing = towards.X < 0f ? -1f : 1f;
            wings.LocalScale = new Vector3(facing * (0.25f + 0.75f * beat), 1f, 1f);
            wings.LocalPosition = new Vector3(0f, 4f * MathF.Sin(time * 2.3f), 0f);
        }
    }

    private Vector3 NextTarget()
    {
        var angle = random!.NextDouble() * Math.PI * 2;
        var distance = Range * (0.3f + 0.7f * (float)random.NextDouble());
        return home + new Vector3(MathF.Cos((float)angle) * distance, MathF.Sin((float)angle) * distance * 0.7f, 0f);
    }
}
