namespace CorvaneModules.BriskUi;

/// <summary>A box that grows to hold points and rectangles.</summary>
public struct UIBounds(Vector2 min, Vector2 max)
{
    /// <summary>Inside out, so that the first point becomes the bounds.</summary>
    public static readonly UIBounds Empty = new(new(float.MaxValue), new(float.MinValue));

    public Vector2 min = min;
    public Vector2 max = max;

    public readonly Vector2 Size => max - min;
    public readonly Vector2 Center => min + Size / 2;

    public void Encapsulate(Vector2 point)
    {
        min = Vector2.Min(min, point);
        max = Vector2.Max(max, point);
    }

    public void Encapsulate(Rect rect)
    {
        Encapsulate(rect.Min);
        Encapsulate(rect.Max);
    }
}
