namespace CorvaneModules.BriskUi;

/// <summary>Rewrites the geometry of the widget on its object after every fill; several run in the order they were enabled.</summary>
public abstract class UIWidgetModifier : Component
{
    public UIWidget? Widget { get; private set; }

    public abstract void Modify(MeshData mesh);

    public void MarkAsChanged() => Widget?.MarkAsChanged();

    /// <summary>The x and y extent of the vertices; zero without any.</summary>
    public static void GetMinMax(List<Vector3> verts, out Vector2 min, out Vector2 max)
    {
        var bounds = verts.Count == 0 ? default : UIBounds.Empty;
        foreach (var vertex in verts)
            bounds.Encapsulate(vertex.XY());
        (min, max) = (bounds.min, bounds.max);
    }

    /// <summary>Stores a value and, if it is new, has the widget rebuilt.</summary>
    protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        MarkAsChanged();
    }

    protected override void OnEnable()
    {
        Widget = Require<UIWidget>();
        Widget.OnPostFill += Modify;
        Widget.MarkAsChanged();
    }

    protected override void OnDisable()
    {
        if (Widget == null)
            return;
        Widget.OnPostFill -= Modify;
        Widget.MarkAsChanged();
    }
}
