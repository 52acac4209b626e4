namespace Moravel.Map;

/// <summary>A kind of ground, and the polygons of the area templates that are of that kind.</summary>
public interface INavigationArea
{
    int LayerIndex { get; }
    float TraversalCost { get; }
    bool IsCollision { get; }
    float HeightOffset { get; }

    /// <summary>Whether the object that carries this polygon marks it as this kind of ground.</summary>
    bool Takes(MapPolygon polygon);
}

/// <summary>Obstacles. Their area is that of the open ground between them, so they carry its cost.</summary>
public sealed class MapCollisionsNavigationArea(PathFindingSetUp setUp) : INavigationArea
{
    public int LayerIndex => 0;
    public float TraversalCost => setUp.WalkableCost;
    public bool IsCollision => true;
    public float HeightOffset => 0f;

    public bool Takes(MapPolygon polygon) => polygon.Get<MapCollision>() is { IsPath: false };
}

/// <summary>Paths, which characters prefer to the lawn.</summary>
public sealed class PathNavigationArea : INavigationArea
{
    public int LayerIndex => 3;
    public float TraversalCost => 1f;
    public bool IsCollision => false;
    public float HeightOffset => 0f;

    public bool Takes(MapPolygon polygon) => polygon.Get<MapCollision>() is { IsPath: true };
}

/// <summary>Bakes the outlines of a map from its area templates.</summary>
public sealed class MapCollisionProvider(PathFindingSetUp setUp)
{
    public List<INavigationArea> FindAllNavigationAreas() =>
        [
            new MapCollisionsNavigationArea(setUp),
            new PathNavigationArea(),
            new CorvaneModules.MapPets.PetNavigationArea(),
        ];

    public List<MapCollisionData> GenerateCollisionData(IEnumerable<SceneObject> areaTemplates)
    {
        var polygons = areaTemplates
            .SelectMany(template => template.GetAllInChildren<MapPolygon>(includeInactive: true))
            .ToList();
        return
        [
            .. FindAllNavigationAreas()
                .SelectMany(area => polygons.Where(area.Takes).Select(polygon => MapCollisionData.Of(polygon, area))),
        ];
    }
}
