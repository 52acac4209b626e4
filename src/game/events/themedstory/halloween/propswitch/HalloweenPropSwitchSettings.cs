/*
 * Holds the prop switch's tunable values as an asset: the public fields carry the data, and the
 * interface hands it out read-only. HalloweenPropsAssetModel loads it by its resource name, and
 * HalloweenPropSwitcher matches prop variations against its theme.
 */
using Moravel.Map;
using Orvelind.Engine.Animation;

namespace ThemedStoryClient;

/// <summary>Which theme the Halloween looks belong to, and where the camera goes while the player switches them.</summary>
public interface IHalloweenPropSwitchSettings
{
    /// <summary>
    /// While this is null the switcher finds no props, so switching to either look changes nothing.
    /// </summary>
    MapTheme? Theme { get; }
    Bounds CameraBounds { get; }
    float CameraZoomTime { get; }
    Curve ZoomCurve { get; }
    Curve MovementCurve { get; }
}

/// <inheritdoc/>
[Authored]
public sealed class HalloweenPropSwitchSettings : Asset, IHalloweenPropSwitchSettings
{
    public const string ResourceName = "HalloweenProps/HalloweenPropSwitchSettings";

    public MapTheme? theme;

    public Bounds cameraBounds = new(Vector3.Zero, new Vector3(2048, 1400, 2000));

    public float cameraZoomTime = 0.8f;

    public Curve zoomCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    public Curve movementCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    public MapTheme? Theme => theme;
    public Bounds CameraBounds => cameraBounds;
    public float CameraZoomTime => cameraZoomTime;
    public Curve ZoomCurve => zoomCurve;
    public Curve MovementCurve => movementCurve;
}
