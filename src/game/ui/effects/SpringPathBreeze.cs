using Match3.Visuals;

namespace BriskUI;

/// <summary>Now and then a gust lifts the spring path beside it from below, so that a cord or bunting sways.</summary>
public sealed class SpringPathBreeze : Component
{
    /// <summary>Seconds between gusts, at least and at most.</summary>
    [Authored]
    public Vector2 interval = new(2.5f, 5f);

    /// <summary>The push of a gust, at least and at most.</summary>
    [Authored]
    public Vector2 strength = new(3000, 7000);

    /// <summary>Where a gust comes from, from the middle between the ends.</summary>
    [Authored]
    public Vector2 source = new(0, -160);

    private SpringSegmentPath? path;
    private float wait;

    protected override void OnCreate()
    {
        path = Get<SpringSegmentPath>();
        wait = Pick(interval) / 2;
    }

    protected override void OnUpdate()
    {
        if (path?.OtherAnchor is not { } end || (wait -= Time.Delta) > 0)
            return;
        wait = Pick(interval);
        var middle = (Transform.Position.XY() + end.Position.XY()) / 2;
        // From one side or the other, so the sway does not lean one way for good.
        var from = middle + source with { X = SharedRandom.Range(0, 2) == 0 ? source.X - 60 : source.X + 60 };
        path.AddForce(from, Pick(strength));
    }

    private static float Pick(Vector2 range) => float.Lerp(range.X, range.Y, SharedRandom.Value);
}
