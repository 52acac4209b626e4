using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace BriskUI;

/// <summary>Shakes every camera of the interface at once.</summary>
public static class CameraShaker
{
    private const float VerticalTremor = 0.6f;

    // Kept between shakes, so that one that starts during another does not take a shaken place for the resting one.
    private static readonly Dictionary<UICamera, Vector2> positions = [];

    /// <summary>The shake dies away, or with <paramref name="reverse"/> builds up.</summary>
    public static IEnumerator ShakeDecreasing(float duration, float amount, float tremor, float phase, bool reverse)
    {
        yield return new Fiber.OnExit(() => Displace(Vector2.Zero));
        yield return FiberAnimation.Animate(
            duration,
            reverse ? Curve.Linear(0, 0, 1, 1) : Curve.Linear(0, 1, 1, 0),
            t =>
                Displace(
                    new Vector2(MathF.Sin(phase + tremor * t), MathF.Cos(phase + tremor * t * VerticalTremor))
                        * t
                        * amount
                )
        );
    }

    private static void Displace(Vector2 offset)
    {
        for (var i = 0; i < UICamera.AllCameras.Count; i++)
        {
            var camera = UICamera.AllCameras[i];
            var place = camera.Transform.LocalPosition;
            positions.TryAdd(camera, place.XY());
            var pixel = 2 * camera.cachedCamera.OrthographicSize / UIViewManager.Instance.CurrentScreenWidth;
            var snapped = pixel > 0 && float.IsFinite(pixel) ? Vector2.Round(offset / pixel) * pixel : offset;
            camera.Transform.LocalPosition = new Vector3(positions[camera] + snapped, place.Z);
        }
    }
}
