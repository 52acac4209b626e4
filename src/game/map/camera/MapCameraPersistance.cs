/*
 * Stores the map camera's position and normalized zoom as floats in the current preference store,
 * under keys built from the zone id.
 */
using Orvelind.Engine.Storage;

namespace Moravel.Map;

/// <summary>The camera's place and zoom in each zone, kept so that the map opens where the player left it.</summary>
public static class MapCameraPersistance
{
    private static PreferenceStore Store => PreferenceStore.Current;

    /// <summary>
    /// The letter is the axis: the main zone gives "MapCamera.x", a zone "attic" gives
    /// "MapCamera_attic.x". Changing the format would lose the places already stored.
    /// </summary>
    public static string GetLocationKey(string zoneId, string letter) => $"MapCamera{Suffix(zoneId)}.{letter}";

    public static string GetZoomKey(string zoneId) => $"PersistedNormalizedZoom{Suffix(zoneId)}";

    /// <summary>
    /// Testing x is enough for the location, because SetPersistedLocation writes x and y together;
    /// it says nothing about the zoom.
    /// </summary>
    public static bool HasPersistedLocation(string zoneId) => Store.HasKey(GetLocationKey(zoneId, "x"));

    /// <summary>
    /// Z is not stored and comes back as 0.
    /// </summary>
    public static Vector3 GetPersistedLocation(string zoneId) =>
        new(Store.GetFloat(GetLocationKey(zoneId, "x")), Store.GetFloat(GetLocationKey(zoneId, "y")), 0f);

    public static void SetPersistedLocation(string zoneId, Vector3 value)
    {
        Store.SetFloat(GetLocationKey(zoneId, "x"), value.X);
        Store.SetFloat(GetLocationKey(zoneId, "y"), value.Y);
    }

    public static float GetPersistedNormalizedZoom(string zoneId) => Store.GetFloat(GetZoomKey(zoneId));

    public static void SetPersistedNormalizedZoom(string zoneId, float value) =>
        Store.SetFloat(GetZoomKey(zoneId), value);

    private static string Suffix(string zoneId) => zoneId == MapBounds.MainZoneId ? "" : "_" + zoneId;
}
