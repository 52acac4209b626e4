namespace Moravel.Map;

public sealed class IdlePointAction
{
    [Authored]
    public string actionID = "idle";
}

public sealed class MapIdlepointData
{
    [Authored]
    public Location Location;

    [Authored]
    public string IdlePointTag = "";

    [Authored]
    public List<IdlePointAction> IdlePointActions = [];

    [Authored]
    public CardinalDirection ChangeDirectionOnArrival;

    [Authored]
    public string IdlePointId = "";
}

public sealed class MapPropIdlePointData
{
    [Authored]
    public Location Location;

    [Authored]
    public string MapModelId = "";

    [Authored]
    public string PropId = "";

    [Authored]
    public string Speak = "";
}

public interface IMapIdlePoints
{
    List<MapIdlepointData> GetIdlePoints();

    List<MapPropIdlePointData> GetPropIdlePoints();

    MapIdlepointData? FindIdlePoint(string id);
}

public interface IMapIdlePointsFactory
{
    IMapIdlePoints Create(string mapID);
}

/// <summary>The places on a map where characters may stand about.</summary>
public sealed class MapIdlePoints : Asset, IMapIdlePoints
{
    [Authored]
    public List<MapIdlepointData> idlePoints = [];

    [Authored]
    public List<MapPropIdlePointData> propIdlePoints = [];

    public List<MapIdlepointData> GetIdlePoints() => idlePoints;

    public List<MapPropIdlePointData> GetPropIdlePoints() => propIdlePoints;

    public MapIdlepointData? FindIdlePoint(string id) => idlePoints.Find(point => point.IdlePointId == id);
}

/// <summary>Every map starts without idle points.</summary>
public sealed class MapIdlePointsFactory : IMapIdlePointsFactory
{
    public IMapIdlePoints Create(string mapID) => new MapIdlePoints();
}
