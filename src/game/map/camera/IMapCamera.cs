using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>The view onto the map: where it is, how near, and how far it may go.</summary>
public interface IMapCamera : IMapComponent
{
    /// <summary>Raised with the distance, after each frame in which the camera moved or zoomed.</summary>
    event Action<float> Moved;

    /// <summary>Whether sizes are half-widths instead of half-heights.</summary>
    bool FixedWidthAspectHandling { get; }
    Camera CachedCamera { get; }
    MapCameraClientPostProvider? MapCameraClientPostProvider { get; }
    float MinOrthoSize { get; set; }
    float MaxOrthoSize { get; set; }

    /// <summary>The box that the view stays inside.</summary>
    Bounds ConstrainedBounds { get; set; }

    /// <summary>Whether the zoom is held between its limits; a story task lifts them.</summary>
    bool LimitsEnabled { get; set; }
    float OrthoSize { get; set; }
    Vector3 Position { get; }

    void Initialize();

    void AddExtraCamera(IExtraMapCamera extraMapCamera);

    void Destroy();

    /// <summary>Turns the limits on and returns to the stored place and zoom.</summary>
    void Reset();

    void SetPaused(bool pause);

    IEnumerator AnimateToBounds(Bounds bounds, float duration, Curve? zoomCurve, Curve? movementCurve);

    /// <summary>Returns to the zone's stored place, or, on a first visit, to <paramref name="firstPlace"/> when given.</summary>
    void SwitchZone(MapZoneInfo zoneInfo, Vector3? firstPlace = null);

    /// <summary>Whether what the camera sees, grown by a ratio above 0, touches an area's bounds tree.</summary>
    bool DoesIntersectBoundsTree(MapAreaBoundsTree boundsTree, float boundsSizeRatio);

    /// <summary>What the camera sees, endless in depth; a ratio above 0 scales it about its centre.</summary>
    Bounds VisibleAreaInWorldSpace(float sizeRatio = 0f);

    bool Intersects(Bounds worldBounds);

    IMapCameraController CreateController(MapInputArea inputArea);

    IMapTileRendererController CreateTileRendererController() => new MapTileRendererController(this);

    IMapClickableIntersectionCalculator CreateIntersectionCalculator();
}

/// <summary>A camera of another module that follows the map's.</summary>
public interface IExtraMapCamera
{
    void CreateCamera(float depth, Transform parent);

    void UpdateCamera(float newOrthographicSize);
}
