namespace Match3.Visuals;

/// <summary>A line of points that something can be drawn along.</summary>
public abstract class SegmentPathBase : Component
{
    public abstract event Action? OnPathBuilt;

    public abstract IEnumerable<Vector3> GetPoints();
}
