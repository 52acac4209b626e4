namespace Match3.Visuals;

/// <summary>A line of points that something can be drawn along.</summary>
public abstract class SegmentPathBase : Component
{
    public abstract event Action? OnPathBuilt;

    public abstract IEnumerable<Vector3> GetPoints();

    /// <summary>Appends the points to a list of the caller's, for drawing that reads them every frame.</summary>
    public virtual void CollectPoints(List<Vector3> points) => points.AddRange(GetPoints());
}
