/*
 * Turns the world height of an object's ground point into a sorting order and writes it, with a
 * sorting layer, to the renderers below. A late update does this only when the transform's version
 * differs from the one last sorted; UpdateZOrder does it at once. Subclasses can put another rule
 * in CalculateZOrder.
 */
using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>Sorts what its object draws by where it touches the ground: lower on the screen is nearer.</summary>
[Authored]
public class MapZSorter : MapComponent, IMapBackgroundable, IZOrderSorter
{
    private const int OrderAtOrigin = 10000;

    /// <summary>The height of the ground point above the object's origin.</summary>
    public float GroundPosition;

    public bool IgnoreRotation;

    public MapZLayer Layer;

    [NotAuthored]
    private int? sortedVersion;

    [Authored]
    public bool IsBackground { get; set; }

    public int Order { get; private set; }

    public Vector2 Origin() =>
        IgnoreRotation
            ? Transform.Position.XY() + new Vector2(0f, GroundPosition)
            : Transform.TransformPoint(new(0f, GroundPosition, 0f)).XY();

    /// <summary>
    /// Needed after a change to Layer, GroundPosition or IsBackground, which leaves the transform's
    /// version as it was.
    /// </summary>
    public void MarkDirty() => sortedVersion = null;

    public int CalculateOrder() => Order = CalculateZOrder();

    public void UpdateZOrder()
    {
        sortedVersion = Transform.Version;
        Apply(Transform, Layer.GetSortingLayer(IsBackground), CalculateOrder());
    }

    /// <summary>
    /// A ground point at Y 250 gives 9750 and one at -40 gives 10040, so the lower one gets the
    /// higher order.
    /// </summary>
    protected virtual int CalculateZOrder() => OrderAtOrigin - Maths.RoundToInt(Origin().Y);

    protected override void OnEnable() => MarkDirty();

    protected override void OnLateUpdate()
    {
        if (sortedVersion != Transform.Version)
            UpdateZOrder();
    }

    private static void Apply(Transform node, int sortingLayer, int order)
    {
        foreach (var component in node.SceneObject.Components)
            if (component is Renderer renderer)
                (renderer.SortingLayer, renderer.SortingOrder) = (sortingLayer, order);
        // A child with its own sorter is skipped with its whole subtree, so it keeps the order it
        // set itself.
        for (var i = 0; i < node.ChildCount; i++)
            if (node.GetChild(i) is var child && child.SceneObject.Get<MapZSorter>() == null)
                Apply(child, sortingLayer, order);
    }
}
