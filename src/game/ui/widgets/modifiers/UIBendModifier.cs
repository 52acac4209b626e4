namespace CorvaneModules.BriskUi;

/// <summary>Wraps a line of quads round a circle that lies below it.</summary>
[Authored]
public class UIBendModifier : UIWidgetModifier
{
    private float bendAmount;

    /// <summary>The radius of the circle; 0 leaves the line straight.</summary>
    public float Height
    {
        get => bendAmount;
        set => Change(ref bendAmount, value);
    }

    /// <summary>Runs with the bent geometry.</summary>
    public Action<MeshData>? OnFill { get; set; }

    public override void Modify(MeshData mesh)
    {
        if (bendAmount != 0)
            Bend(mesh);
        OnFill?.Invoke(mesh);
    }

    private void Bend(MeshData mesh)
    {
        var bounds = mesh.GetBounds();
        var centre = bounds.Center - new Vector2(0, bendAmount);
        foreach (ref var vertex in mesh.Positions)
        {
            var (sin, cos) = MathF.SinCos((vertex.X - centre.X) / bendAmount);
            var radius = bendAmount + bounds.Height / 2 + vertex.Y;
            vertex = new Vector3(centre + radius * new Vector2(sin, cos), 0);
        }
    }
}
