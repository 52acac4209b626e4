namespace Match3.Visuals;

/// <summary>Strings objects along a path, spaced evenly by point index, as beads on a cord; with no path they hide.</summary>
[Authored]
public sealed class SegmentPathBeads : Component
{
    private SegmentPathBase path = null!;

    private SceneObject[] beads = [];

    [NotAuthored]
    private readonly List<Vector3> points = [];

    protected override void OnLateUpdate()
    {
        points.Clear();
        path.CollectPoints(points);
        var depth = Transform.Position.Z;
        for (var i = 0; i < beads.Length; i++)
        {
            var bead = beads[i];
            if (points.Count < 2)
            {
                bead.SetActive(false);
                continue;
            }
            bead.SetActive(true);
            // Beads sit between the anchors, never on them, so the lanterns' hooks stay clear.
            var along = (i + 1f) / (beads.Length + 1) * (points.Count - 1);
            var index = Math.Min((int)along, points.Count - 2);
            var at = Vector3.Lerp(points[index], points[index + 1], along - index);
            bead.Transform.Position = at with { Z = depth };
        }
    }
}
