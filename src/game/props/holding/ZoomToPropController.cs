/*
 * Runs one camera move at a time on a manual fiber: ZoomToProp replaces the move in progress, and
 * the move advances only as Step is called.
 */
using Moravel.Map;

namespace Moravel.Props;

/// <summary>Frames a chosen prop with the camera; any touch stops the move.</summary>
public sealed class ZoomToPropController(IMapCamera camera, MapInputArea inputArea, ChoosePropSettings settings)
{
    private readonly Fiber zoomFiber = new(FiberBucket.Manual);

    public void ZoomToProp(MapProp? prop)
    {
        // A selection that is cleared moves nothing.
        if (prop == null)
            return;
        zoomFiber.Terminate();
        zoomFiber.Start(Zoom(prop));
    }

    public void Step() => zoomFiber.Step();

    public void Stop() => zoomFiber.Terminate();

    private IEnumerator Zoom(MapProp prop)
    {
        inputArea.TouchDown += OnTouched;
        // Registered right after subscribing, so that the touch handler goes whether the move
        // ends, is replaced or is stopped by the touch itself. A prop that is gone or has no
        // bounds ends the routine below with the camera unmoved.
        yield return new Fiber.OnExit(() => inputArea.TouchDown -= OnTouched);
        if (!prop.IsAlive() || !BoundsHelper.TryGetRendererBounds(prop.SceneObject, out var bounds))
            yield break;
        yield return camera.AnimateToBounds(
            bounds,
            settings.ZoomToPropDuration,
            settings.ZoomToPropCurve,
            settings.MoveToPropCurve
        );
    }

    private void OnTouched(MouseButtonEvent touch) => zoomFiber.Terminate();
}
