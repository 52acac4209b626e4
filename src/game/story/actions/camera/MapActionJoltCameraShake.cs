using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>Shakes the camera with random jolts that fade out.</summary>
[Authored]
public sealed class MapActionJoltCameraShake : MapAction
{
    public enum CameraShakeFrequencySetting
    {
        Slow,
        Medium,
        Fast,
    }

    public float duration = 1f;

    /// <summary>A jolt reaches this many thousandths of the screen's width in pixels, in map units.</summary>
    public float magnitude = 10f;

    public CameraShakeFrequencySetting frequencySetting = CameraShakeFrequencySetting.Medium;
}
