/*
 * Converts between the size that callers use and the camera's own, and animates zooms.
 * OrthographicSize is the gateway to the camera; OrthoSize adds the limits and NormalizedZoom a
 * scale from 0 to 1. The zoom methods run through ZoomFiber, where a new zoom ends the one before,
 * but AnimateToBounds runs outside it. Initialize must load the limits first; after that
 * OnLateUpdate calls ClampZoom, so while LimitsEnabled is on, a size beyond the limits is pulled
 * back.
 */
using Orvelind.Engine.Animation;

namespace Moravel.Map;

public sealed partial class MapCamera
{
    private const float ShortestZoom = 0.0001f;

    /// <summary>
    /// A smaller size is a nearer view. Initialize replaces these four values with the setup's.
    /// </summary>
    private float minOrthoSize = 50f;
    private float defaultOrthoSize = 100f;
    private float maxOrthoSize = 150f;
    private float globalCameraScale = 1f;
    private Fiber? activeZoomFiber;

    public bool LimitsEnabled { get; set; }
    public float MinOrthoSize { get; set; }
    public float MaxOrthoSize { get; set; }

    /// <summary>Half the height of the view, or half its width with fixed-width handling, before the global scale.</summary>
    public float OrthographicSize
    {
        // With a camera size of 100, an aspect of 1.6, fixed-width handling and a scale of 2, this
        // gives 80; setting 80 gives 100 again.
        get => CachedCamera.OrthographicSize * SizeAxis / globalCameraScale;
        set => CachedCamera.OrthographicSize = value / SizeAxis * globalCameraScale;
    }

    /// <summary>Like <see cref="OrthographicSize"/>, but set within the limits.</summary>
    public float OrthoSize
    {
        get => OrthographicSize;
        set => OrthographicSize = LimitsEnabled ? Math.Clamp(value, minOrthoSize, maxOrthoSize) : value;
    }

    /// <summary>0 is fully zoomed out and 1 fully zoomed in.</summary>
    public float NormalizedZoom
    {
        // The largest size comes first, which turns the scale round: between 50 and 150, a size of
        // 125 reads as 0.25. The setter stays within the limits even when LimitsEnabled is off.
        get => Maths.Clamp01(Maths.InverseLerp(maxOrthoSize, minOrthoSize, OrthographicSize));
        set => OrthographicSize = float.Lerp(maxOrthoSize, minOrthoSize, Maths.Clamp01(value));
    }

    private float SizeAxis => FixedWidthAspectHandling ? CachedCamera.Aspect : 1f;

    public void ClampZoom() => OrthoSize = OrthographicSize;

    public void ResetZoom() => OrthographicSize = defaultOrthoSize;

    public void SmoothMoveToDefaultDefaultZoom(float smoothness)
    {
        // Only a view wider than the default is drawn back: from 140 towards 100, a smoothness of
        // 0.25 gives 130.
        if (OrthographicSize > defaultOrthoSize)
            OrthographicSize = float.Lerp(OrthographicSize, defaultOrthoSize, Maths.Clamp01(smoothness));
    }

    public IEnumerator ZoomIn(float duration, bool teleport) => ZoomFiber(Zoom(duration, minOrthoSize, teleport));

    /// <summary>Zooms to the default size, not the largest.</summary>
    public IEnumerator ZoomOut(float duration, bool teleport) => ZoomFiber(Zoom(duration, defaultOrthoSize, teleport));

    public IEnumerator ZoomToPreset(float duration, string id, bool teleport)
    {
        if (QuillmereSetup.Get.CameraZoomPresets.Find(preset => preset.PresetID == id) is { } preset)
            yield return ZoomFiber(Zoom(duration, preset.CameraOrthoSize, teleport));
    }

    /// <summary>Frames a rectangle by its height, and lands on it even when another zoom cuts in.</summary>
    public IEnumerator ZoomAndPanCustom(float duration, Rect boundingBox, bool teleport, bool usePosition) =>
        ZoomFiber(ZoomAndPan(duration, boundingBox, teleport, usePosition));

    public IEnumerator AnimateToBounds(Bounds bounds, float duration, Curve? zoomCurve, Curve? movementCurve)
    {
        // Extents are half sizes, as the camera's size is. A wide window fits the height and a
        // tall or square one the width, and the limits apply here whatever LimitsEnabled says.
        var fitted = CachedCamera.PixelHeight < CachedCamera.PixelWidth ? bounds.Extents.Y : bounds.Extents.X;
        yield return FiberHelper.RunParallel(
            AnimateSize(Math.Clamp(fitted, minOrthoSize, maxOrthoSize), duration, zoomCurve),
            FiberAnimation.MoveTransform(Transform, Position, bounds.Center.WithZ(Position.Z), movementCurve, duration)
        );
    }

    /// <summary>
    /// Zero and negative durations also take the setup's duration, so an instant zoom needs
    /// teleport instead.
    /// </summary>
    private static float OrDefaultDuration(float duration) =>
        duration < ShortestZoom ? QuillmereSetup.Get.camZoomDuration : duration;

    /// <summary>The newest zoom wins; whoever waited for the one before carries on.</summary>
    private IEnumerator ZoomFiber(IEnumerator routine)
    {
        activeZoomFiber?.Terminate();
        var fiber = activeZoomFiber = new Fiber(FiberBucket.Manual);
        // Ends the inner fiber together with the outer one, so that its own exit step still runs
        // when the caller is stopped.
        yield return new Fiber.OnExit(fiber.Terminate);
        fiber.Start(routine);
        // Steps the local fiber, because the field may already hold a newer zoom.
        while (fiber.Step())
            yield return null;
    }

    private IEnumerator Zoom(float duration, float targetSize, bool teleport)
    {
        if (!teleport)
            yield return AnimateSize(targetSize, OrDefaultDuration(duration), QuillmereSetup.Get.camZoomCurve);
        // Skipped when another zoom cuts in, which then starts from the size reached so far.
        OrthographicSize = targetSize;
    }

    private IEnumerator ZoomAndPan(float duration, Rect box, bool teleport, bool usePosition)
    {
        var (size, centre) = (box.Height / 2f, new Vector3(box.Center, 0f));
        // Registered before the teleport check, so a teleport, a finished zoom and an interrupted
        // one all land here. A box 240 high gives a size of 120.
        yield return new Fiber.OnExit(() =>
        {
            OrthographicSize = size;
            if (usePosition)
                Transform.Position = centre;
        });
        if (teleport)
            yield break;
        var (seconds, curve) = (OrDefaultDuration(duration), QuillmereSetup.Get.camZoomCurve);
        var zoom = AnimateSize(size, seconds, curve);
        yield return usePosition
            ? FiberHelper.RunParallel(zoom, FiberAnimation.MoveTransform(Transform, Position, centre, curve, seconds))
            : zoom;
    }

    private IEnumerator AnimateSize(float target, float duration, Curve? curve)
    {
        // Read when the animation is created, so create it only when it is about to run.
        var start = OrthographicSize;
        return FiberAnimation.Animate(duration, curve, t => OrthographicSize = float.Lerp(start, target, t));
    }
}
