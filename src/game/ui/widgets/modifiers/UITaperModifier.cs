/*
 * Moves vertices sideways towards the mesh's vertical centre line, further the lower they lie, and
 * leaves y alone.
 */
namespace CorvaneModules.BriskUi;

/// <summary>Narrows a widget towards its bottom edge.</summary>
[Authored]
public class UITaperModifier : UIWidgetModifier
{
    private float height;

    /// <summary>At 1 the bottom edge shrinks to a point.</summary>
    public float Height
    {
        get => height;
        set => Change(ref height, value);
    }

    public override void Modify(MeshData mesh) => Taper(mesh, height);

    internal static void Taper(MeshData mesh, float amount)
    {
        var bounds = mesh.GetBounds();
        var centre = bounds.Center.X;
        // For a 100 by 50 mesh and amount 1 this is 1, so the bottom edge moves in by 50, half the
        // width.
        var slope = bounds.Size.Aspect() * amount / 2;
        foreach (ref var vertex in mesh.Positions)
        {
            var inset = slope * (bounds.YMax - vertex.Y);
            // Stopping at the centre keeps the halves from crossing when amount exceeds 1.
            vertex.X = vertex.X <= centre ? Math.Min(vertex.X + inset, centre) : Math.Max(vertex.X - inset, centre);
        }
    }
}
