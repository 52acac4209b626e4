namespace CorvaneModules.BriskUi;

/// <summary>Lifts a widget into an arch.</summary>
[Authored]
public class UICurveModifier : UIWidgetModifier
{
    private const float SmallestSpan = 0.00001f;

    private float height;

    private float width;

    public float Height
    {
        get => height;
        set => Change(ref height, value);
    }

    /// <summary>The span of the arch; 0 takes the width of the geometry.</summary>
    public float Width
    {
        get => width;
        set => Change(ref width, value);
    }

    public override void Modify(MeshData mesh)
    {
        var bounds = mesh.GetBounds();
        var span = width > SmallestSpan ? width : Math.Max(bounds.Width, SmallestSpan);
        var start = bounds.Center.X - span / 2;
        foreach (ref var vertex in mesh.Positions)
            vertex = new Vector3(vertex.X, vertex.Y + MathF.Sin((vertex.X - start) / span * MathF.PI) * height, 0);
    }
}
