namespace Moravel.Map;

/// <summary>The live garden, as components, story actions, props and pets see it.</summary>
public interface IMap
{
    IMapAreas Areas { get; }
    IMapIdlePoints? MapIdlePoints { get; }
    MapCollisions MapCollisions { get; }
    IMapNavigationMesh Navigation { get; }
    MapZoneInfo CurrentZone { get; }
    string CurrentMap { get; }
    // >> the camera, input, props, streaming, pausing and switching members
}
