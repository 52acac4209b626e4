namespace Moravel.Map;

/// <summary>Makes the polygon on its object the outline of a zone.</summary>
[Authored]
public sealed class MapBounds : MapComponent
{
    public const string MainZoneId = "Main";

    public string ZoneId = MainZoneId;

    public Bounds GetBounds() => Require<MapPolygon>().GetBoundingBox();

    public MapZoneInfo GetBoundsInfo() =>
        new(ZoneId, GetBounds(), Polygon.BoundsOf(Require<MapPolygon>().Vertices), Transform.LocalToWorld);
}
