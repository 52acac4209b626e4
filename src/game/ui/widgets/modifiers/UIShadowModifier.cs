namespace CorvaneModules.BriskUi;

/// <summary>Puts an outline and a drop shadow, made of tinted copies of the geometry, behind a widget.</summary>
[Authored]
public class UIShadowModifier : UIWidgetModifier
{
    private Vector2 shadow = new(6, 6);

    private float stroke = 6;

    private Color strokeColor = Color.Black;

    private Color shadowColor = Color.Black.WithAlpha(0.5f);

    /// <summary>The shadow's offset; a positive y goes down.</summary>
    public Vector2 Shadow
    {
        get => shadow;
        set => Change(ref shadow, value);
    }

    public float Stroke
    {
        get => stroke;
        set => Change(ref stroke, value);
    }

    public Color StrokeColor
    {
        get => strokeColor;
        set => Change(ref strokeColor, value);
    }

    public Color ShadowColor
    {
        get => shadowColor;
        set => Change(ref shadowColor, value);
    }

    public bool ShadowEnabled => !shadow.IsNear(Vector2.Zero);
    public bool StrokeEnabled => !Maths.Approximately(stroke, 0);

    /// <summary>The directions of the eight copies that make an outline.</summary>
    internal static readonly Vector2[] OutlineDirections =
    [
        new(1, -1),
        new(-1, -1),
        new(1, 1),
        new(-1, 1),
        new(-1, 0),
        new(1, 0),
        new(0, -1),
        new(0, 1),
    ];

    public override void Modify(MeshData mesh)
    {
        if (Transform.LocalScale is { X: 0 } or { Y: 0 } || !(StrokeEnabled || ShadowEnabled))
            return;
        // Some widgets leave their triangles to the last moment, too late for the copies.
        if (mesh.numSubmeshes == 1)
            mesh.AddTrisAutomatically();
        Span<int> indexCounts = stackalloc int[mesh.numSubmeshes];
        for (var subMesh = 0; subMesh < indexCounts.Length; subMesh++)
            indexCounts[subMesh] = mesh.GetIndices(subMesh).Count;
        var vertexCount = Math.Min(mesh.verts.Count, mesh.colors.Count);

        if (StrokeEnabled)
        {
            foreach (var direction in OutlineDirections)
                ApplyShadow(mesh, vertexCount, indexCounts, direction * stroke, strokeColor);
        }
        if (ShadowEnabled)
            ApplyShadow(mesh, vertexCount, indexCounts, new Vector2(shadow.X, -shadow.Y), shadowColor);
    }

    private static void ApplyShadow(
        MeshData mesh,
        int vertexCount,
        ReadOnlySpan<int> indexCounts,
        Vector2 offset,
        Color tint
    )
    {
        for (var i = 0; i < vertexCount; i++)
            mesh.AddVertex(
                mesh.verts[i] + offset.WithZ(0),
                mesh.uvs[i],
                tint.WithAlpha(tint.A * tint.A * mesh.colors[i].A)
            );

        // Each copy goes in front of the last in the index list, and so is drawn behind it.
        for (var subMesh = 0; subMesh < indexCounts.Length; subMesh++)
        {
            var indices = mesh.GetIndices(subMesh);
            indices.InsertRange(0, indices.GetRange(0, indexCounts[subMesh]));
            for (var i = 0; i < indexCounts[subMesh]; i++)
                indices[i] += vertexCount;
        }
    }
}
