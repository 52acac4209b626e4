namespace CorvaneModules.BriskUi;

/// <summary>Makes a widget vanish from the left behind a soft edge.</summary>
public class UIDissolveModifier : UIWidgetModifier
{
    [Authored]
    private float progress;

    [Authored]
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
        var softness = Math.Max(dissolveWidth, float.Epsilon);
        for (var i = 0; i < mesh.colors.Count; i++)
            mesh.colors[i] = mesh.colors[i]
                .WithAlpha(mesh.colors[i].A * Maths.Clamp01((mesh.verts[i].X - edge) / softness));
    }
}
