namespace CorvaneModules.BriskUi;

/// <summary>Replaces a widget's colours with a blend of two, from top to bottom or from left to right.</summary>
[Authored]
public class UIGradient : UIWidgetModifier
{
    /// <summary>The axis along which the colour changes.</summary>
    public enum GradientDirection
    {
        Vertical,
        Horizontal,
    }

    private Color color1 = Color.White;

    private Color color2 = Color.White;

    private GradientDirection direction;

    /// <summary>The colour at the top or on the left.</summary>
    public Color Color1
    {
        get => color1;
        set => Change(ref color1, value);
    }

    public Color Color2
    {
        get => color2;
        set => Change(ref color2, value);
    }

    public GradientDirection Direction
    {
        get => direction;
        set => Change(ref direction, value);
    }

    public override void Modify(MeshData mesh) => OnPostFill(mesh);

    public void OnPostFill(MeshData mesh)
    {
        GetMinMax(mesh.verts, out var min, out var max);
        mesh.colors.Clear();
        foreach (var vertex in mesh.verts)
        {
            var along =
                direction == GradientDirection.Horizontal
                    ? Maths.InverseLerp(min.X, max.X, vertex.X)
                    : Maths.InverseLerp(max.Y, min.Y, vertex.Y);
            mesh.colors.Add(Color.Lerp(color1, color2, along));
        }
    }
}
