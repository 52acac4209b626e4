namespace Moravel.Map;

/// <summary>One box of an area's bounds tree; a node without children is a leaf.</summary>
public sealed class MapAreaBoundsTreeNode
{
    private Bounds bounds;
    private int depth;
    private int id;
    private int[]? children;

    public Bounds Bounds
    {
        get => bounds;
        set => bounds = value;
    }

    public int Depth
    {
        get => depth;
        set => depth = value;
    }

    public int Id
    {
        get => id;
        set => id = value;
    }

    public int[]? Children
    {
        get => children;
        set => children = value;
    }

    public bool IsLeaf => children is not { Length: > 0 };
}

/// <summary>
/// Boxes that cover what an area shows more tightly than one box would, so that the view only counts as touching the area
/// where something is drawn. Baked with the content; the game only reads it.
/// </summary>
public sealed class MapAreaBoundsTree
{
    /// <summary>How much smaller each level of the baked tree is than the one above it.</summary>
    public const float TESSELATION_RATE = 2.0f;

    /// <summary>Boxes smaller than this, in map units, are not split further by the baking.</summary>
    public const float MIN_NODE_SIZE = 250.0f;

    public const int MAX_TREE_DEPTH = 4;

    private List<MapAreaBoundsTreeNode> nodes = [];

    [NotAuthored]
    private List<Bounds>? leafNodes;

    public List<MapAreaBoundsTreeNode> Nodes
    {
        get => nodes;
        set => (nodes, leafNodes) = (value, null);
    }

    /// <summary>Whether two boxes overlap in x and y; touching edges count, depth does not.</summary>
    public static bool Intersects2D(Bounds a, Bounds b)
    {
        var (aMin, aMax, bMin, bMax) = (a.Min, a.Max, b.Min, b.Max);
        return !(aMin.X > bMax.X || aMax.X < bMin.X || aMin.Y > bMax.Y || aMax.Y < bMin.Y);
    }

    public MapAreaBoundsTreeNode GetRootNode() => nodes.Count > 0 ? nodes[0] : CreateNode();

    public MapAreaBoundsTreeNode CreateNode()
    {
        var node = new MapAreaBoundsTreeNode { Id = nodes.Count };
        nodes.Add(node);
        return node;
    }

    public Bounds RootBounds() => GetRootNode().Bounds;

    public List<Bounds> GetLeafNodes()
    {
        if (leafNodes is not { Count: > 0 })
            leafNodes = [.. nodes.Where(node => node.IsLeaf).Select(node => node.Bounds)];
        return leafNodes;
    }

    /// <summary>Whether the box overlaps a leaf whose ancestors it also overlaps.</summary>
    public bool Intersects(Bounds box)
    {
        var root = GetRootNode();
        return Intersects2D(box, root.Bounds) && NodeIntersects(box, root);
    }

    public bool Intersects(MapAreaBoundsTree other) => GetLeafNodes().Any(other.Intersects);

    private bool NodeIntersects(Bounds box, MapAreaBoundsTreeNode node)
    {
        if (!Intersects2D(box, node.Bounds))
            return false;
        if (node.IsLeaf)
            return true;
        foreach (var child in node.Children!)
        {
            // A child that the baking lost is taken to be touched, so that the area is never hidden by mistake.
            if (child < 0 || child >= nodes.Count)
                return true;
            if (NodeIntersects(box, nodes[child]))
                return true;
        }
        return false;
    }
}
