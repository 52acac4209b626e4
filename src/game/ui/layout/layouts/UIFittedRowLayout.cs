namespace CorvaneModules.BriskUi;

/// <summary>
/// Stands the active children in one centred row, in the order of their names, each as wide as what it draws: its
/// plates and tags may reach past its own size, and a neighbour keeps clear of them. When the row would not fit in
/// the element, every child is scaled down alike until it does, in width and in height.
/// </summary>
[Authored]
public class UIFittedRowLayout : UILayout
{
    /// <summary>Between the drawn edges of two neighbours, before any scaling.</summary>
    public float spacing;

    /// <summary>Descendants by these names are not measured, as a soft glow that may reach under a neighbour.</summary>
    public List<string> unmeasured = [];

    public override void Layout()
    {
        var children = GetChildElements(QueryFlags.SortByName | QueryFlags.NoDisabled);
        if (children.Count == 0)
            return;
        foreach (var child in children)
            child.Transform.LocalScale = Vector3.One;
        var bounds = children.Select(Measure).ToList();
        var width = bounds.Sum(b => b.Size.X) + spacing * (children.Count - 1);
        var height = bounds.Max(b => b.Size.Y);
        var area = this.GetElementSize();
        var scale = Math.Min(1, Math.Min(area.X / Math.Max(width, 1), area.Y / Math.Max(height, 1)));

        var left = -width * scale / 2;
        for (var i = 0; i < children.Count; i++)
        {
            var drawn = bounds[i];
            children[i].Transform.LocalScale = new Vector3(scale, scale, 1);
            // The drawn box's left edge goes to the cursor and its middle to the row's middle.
            children[i].LocalPosition = new Vector2(left - drawn.min.X * scale, -drawn.Center.Y * scale);
            left += (drawn.Size.X + spacing) * scale;
        }
    }

    /// <summary>The box of everything the child and its active descendants cover, about the child's own centre.</summary>
    public UIBounds Measure(UIElement child)
    {
        var bounds = UIBounds.Empty;
        var origin = child.Transform.Position.XY();
        var scale = child.Transform.WorldScale.XY();
        Visit(child.Transform);
        return bounds.min.X > bounds.max.X ? new UIBounds(-child.Size / 2, child.Size / 2) : bounds;

        void Visit(Transform node)
        {
            if (!node.SceneObject.ActiveSelf || unmeasured.Contains(node.SceneObject.Name))
                return;
            if (node.SceneObject.Get<UIElement>() is { SizeIsValid: true } element)
            {
                var size = element.Size * node.WorldScale.XY() / scale;
                var centre = (node.Position.XY() - origin) / scale;
                bounds.Encapsulate(new Rect(centre - size / 2, size));
            }
            foreach (var next in node.Children)
                Visit(next);
        }
    }
}
