namespace CorvaneModules.BriskUi;

/// <summary>Clips a widget from the right and from the top, picture and all, as a progress bar does.</summary>
[Authored]
public class UIFillModifier : UIWidgetModifier
{
    private const int UpperRight = 0,
        LowerRight = 1,
        LowerLeft = 2,
        UpperLeft = 3;

    private float fillAmount = 1;

    private float fillAmountVertical = 1;

    public float FillAmount
    {
        get => fillAmount;
        set => Change(ref fillAmount, value);
    }

    public float FillAmountVertical
    {
        get => fillAmountVertical;
        set => Change(ref fillAmountVertical, value);
    }

    public override void Modify(MeshData mesh)
    {
        GetMinMax(mesh.verts, out var min, out var max);
        var slice = min + (max - min) * new Vector2(fillAmount, fillAmountVertical);
        for (var quad = 0; quad + 3 < Math.Min(mesh.verts.Count, mesh.colors.Count); quad += 4)
        {
            // A full axis is left alone, so that rounding cannot shave the last quad.
            if (fillAmount < 1)
                Clip(mesh, quad, axis: 0, slice.X, UpperLeft, LowerRight);
            if (fillAmountVertical < 1)
                Clip(mesh, quad, axis: 1, slice.Y, LowerRight, UpperLeft);
        }
    }

    // The upper right corner slides towards 'near', and 'far' towards the lower left corner.
    private static void Clip(MeshData mesh, int quad, int axis, float slice, int near, int far)
    {
        var low = mesh.verts[quad + near][axis];
        var high = mesh.verts[quad + UpperRight][axis];
        if (slice < low)
        {
            for (var i = quad; i < quad + 4; i++)
            {
                mesh.verts[i] = mesh.verts[quad + UpperLeft];
                mesh.colors[i] = mesh.colors[i].WithAlpha(0);
            }
        }
        else if (slice < high)
        {
            var kept = (slice - low) / (high - low);
            Slide(mesh, quad + UpperRight, quad + near, kept);
            Slide(mesh, quad + far, quad + LowerLeft, kept);
        }
    }

    private static void Slide(MeshData mesh, int moved, int anchor, float kept)
    {
        mesh.verts[moved] = Vector3.Lerp(mesh.verts[anchor], mesh.verts[moved], kept);
        mesh.uvs[moved] = Vector2.Lerp(mesh.uvs[anchor], mesh.uvs[moved], kept);
    }
}
