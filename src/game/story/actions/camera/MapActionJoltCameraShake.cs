using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>Shakes the camera with random jolts that fade out.</summary>
public sealed class MapActionJoltCameraShake : MapAction
{
    public enum CameraShakeFrequencySetting
    {
        Slow,
        Medium,
        Fast,
    }

    [Authored]
    public float duration = 1f;

    /// <summary>A jolt reaches this many thousandths of the screen's width in pixels, in map units.</summary>
    [Authored]
    public float magnitude = 10f;

    [Authored]
    public CameraShakeFrequencySetting frequencySetting = CameraShakeFrequencySetting.Medium;
}
