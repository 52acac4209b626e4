namespace Moravel.Curves;

/// <summary>One cubic piece of a chain of curves, with the points that it has been sampled at.</summary>
public sealed class ConnectedBezierSegment
{
    public Vector2 StartPoint { get; set; }

    public Vector2 StartControlPoint { get; set; }

    public Vector2 EndControlPoint { get; set; }

    public Vector2 EndPoint { get; set; }

    public List<Vector2> Intervals { get; set; } = [];

    /// <summary>Drawn as nothing.</summary>
    public bool Ignore { get; set; }
}
