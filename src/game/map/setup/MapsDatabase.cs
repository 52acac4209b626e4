/*
 * Pairs map ids with zones by position: the same index in both lists means the same map.
 */
namespace Moravel.Map;

public interface IMapsDatabase
{
    IReadOnlyList<string> MapIDs { get; }
}

/// <summary>The zone of every map, generated with the content.</summary>
public sealed class MapsDatabase : Asset, IMapsDatabase
{
    private List<string> mapIDs = [];
    private List<MapZoneInfo> mapZoneInfos = [];

    public IReadOnlyList<string> MapIDs => mapIDs;

    public void SetData(List<string> ids, List<MapZoneInfo> zones) => (mapIDs, mapZoneInfos) = (ids, zones);

    /// <summary>
    /// An unknown id gives null, because IndexOf returns -1; a repeated id finds its first zone.
    /// </summary>
    public MapZoneInfo? GetZoneInfo(string mapID) =>
        mapIDs.IndexOf(mapID) is >= 0 and var index ? mapZoneInfos[index] : null;
}
