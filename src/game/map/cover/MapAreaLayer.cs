namespace Moravel.Map;

/// <summary>Marks a region of an area with a layer number.</summary>
/// <remarks>Registers itself, so that a rule that asks by position finds the region.</remarks>
public sealed class MapAreaLayer : MapComponent
{
    private static readonly List<MapAreaLayer> AllInstances = [];

    [Authored]
    public int Layer = MapLayers.Default;

    private MapPolygon? polygon;

    public static IReadOnlyList<MapAreaLayer> Instances => AllInstances;

    public bool IsObjectWithinArea(Vector3 position)
    {
        polygon ??= Get<MapPolygon>();
        return polygon != null && polygon.Contains(Transform.InverseTransformPoint(position).XY());
    }

    protected override void Initialized()
    {
        if (!AllInstances.Contains(this))
            AllInstances.Add(this);
    }

    protected override void OnDestroy() => AllInstances.Remove(this);
}
