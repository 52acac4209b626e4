namespace CorvaneModules.BriskUi;

/// <summary>
/// Makes a widget vanish from the left behind a soft edge; a negative width keeps the part left of the edge instead,
/// so that a growing progress reveals the widget from the left.
/// </summary>
[Authored]
public class UIDissolveModifier : UIWidgetModifier
{
    private float progress;

    private float dissolveWidth = 0.1f;

    public float Progress
    {
        get => progress;
        set => Change(ref progress, value);
    }

    public float DissolveWidth
    {
        get => dissolveWidth;
        set => Change(ref dissolveWidth, value);
    }

    public override void Modify(MeshData mesh)
    {
        var edge = progress * mesh.GetBounds().Width;
        // A width of zero is a hard edge on the side a positive width would fade.
        var width = dissolveWidth == 0 ? float.Epsilon : dissolveWidth;
        for (var i = 0; i < mesh.colors.Count; i++)
            mesh.colors[i] = mesh.colors[i]
                .WithAlpha(mesh.colors[i].A * Maths.Clamp01((mesh.verts[i].X - edge) / width));
    }
}
