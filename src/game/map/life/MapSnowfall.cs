namespace Moravel.Map;

/// <summary>
/// Snow falling over the spot it is put: each child is a flake that drifts down through a box, swaying, and comes in
/// again at the top when it leaves at the bottom. Seeded, so that every run falls alike.
/// </summary>
[Authored]
public sealed class MapSnowfall : MapComponent
{
    public float Width = 900f;

    public float Height = 900f;

    public float Speed = 42f;

    public float Sway = 18f;

    public int Seed = 1;

    [NotAuthored]
    private readonly List<(Transform Flake, float X, float Phase, float Pace)> flakes = [];

    [NotAuthored]
    private float time;

    protected override void Initialized()
    {
        var random = new System.Random(Seed);
        flakes.Clear();
        foreach (var child in Transform.Children)
        {
            var x = ((float)random.NextDouble() - 0.5f) * Width;
            var y = ((float)random.NextDouble() - 0.5f) * Height;
            child.LocalPosition = new Vector3(x, y, 0f);
            flakes.Add((child, x, (float)random.NextDouble() * MathF.Tau, 0.6f + 0.8f * (float)random.NextDouble()));
        }
    }

    protected override void OnUpdate()
    {
        time += Time.Delta;
        for (var i = 0; i < flakes.Count; i++)
        {
            var (flake, x, phase, pace) = flakes[i];
            var y = flake.LocalPosition.Y - Speed * pace * Time.Delta;
            if (y < -Height / 2f)
                y += Height;
            flake.LocalPosition = new Vector3(x + Sway * MathF.Sin(time * pace + phase), y, 0f);
        }
    }
}
