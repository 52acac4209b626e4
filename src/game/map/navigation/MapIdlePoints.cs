/*
 * Holds the places where characters may stand about as plain authored lists, and looks one up by
 * its id. The factory ignores the map id and makes a new, empty set on each call, so what is added
 * to one set does not show in another.
 */
namespace Moravel.Map;

[Authored]
public sealed class IdlePointAction
{
    public string actionID = "idle";
}

[Authored]
public sealed class MapIdlepointData
{
    public Location Location;

    public string IdlePointTag = "";

    public List<IdlePointAction> IdlePointActions = [];

    public CardinalDirection ChangeDirectionOnArrival;

    public string IdlePointId = "";
}

[Authored]
public sealed class MapPropIdlePointData
{
    public Location Location;

    public string MapModelId = "";

    public string PropId = "";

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
[Authored]
public sealed class MapIdlePoints : Asset, IMapIdlePoints
{
    public List<MapIdlepointData> idlePoints = [];

    public List<MapPropIdlePointData> propIdlePoints = [];

    /// <summary>
    /// Hands out the list itself, so a caller that adds to it changes what FindIdlePoint searches.
    /// </summary>
    public List<MapIdlepointData> GetIdlePoints() => idlePoints;

    public List<MapPropIdlePointData> GetPropIdlePoints() => propIdlePoints;

    /// <summary>
    /// Takes the first exact match in list order, so the later of two points with the same id is
    /// not found; null when none matches.
    /// </summary>
    public MapIdlepointData? FindIdlePoint(string id) => idlePoints.Find(point => point.IdlePointId == id);
}

/// <summary>Every map starts without idle points.</summary>
public sealed class MapIdlePointsFactory : IMapIdlePointsFactory
{
    public IMapIdlePoints Create(string mapID) => new MapIdlePoints();
}
