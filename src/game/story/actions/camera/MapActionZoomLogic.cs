using CorvaneModules.RurezeStory;
using Moravel.Map;

namespace CorvaneModules.RurezeActions;

/// <summary>Runs one of the camera's zooms, and meanwhile lets a move of the camera give way to it.</summary>
public sealed class MapActionZoomLogic(IMapMoveableStates states) : ActionLogicBase<MapActionZoom>
{
    protected override IEnumerator RunLogic(MapActionZoom mapAction, ITaskRunContext context)
    {
        if (context.MapController.Map.Camera is not MapCamera camera)
            yield break;
        var state = states.GetState(camera.Get<MapObjectID>()?.Id ?? MapCamera.CAMERA_ID);
        if (camera.Get<IMapMoveable2D>() is { } moveable)
            moveable.State = state;
        state.Zooms++;
        // On exit, not at the end alone, so that a zoom cut off with its task gives its count back.
        yield return new Fiber.OnExit(() => state.Zooms = Math.Max(0, state.Zooms - 1));
        yield return mapAction.ZoomSelection switch
        {
            MapActionZoom.ZoomDirection.ZoomIn => camera.ZoomIn(mapAction.duration, mapAction.teleport),
            MapActionZoom.ZoomDirection.ZoomOut => camera.ZoomOut(mapAction.duration, mapAction.teleport),
            MapActionZoom.ZoomDirection.Custom => camera.ZoomAndPanCustom(
                mapAction.duration,
                mapAction.Target,
                mapAction.teleport,
                mapAction.usePosition
            ),
            MapActionZoom.ZoomDirection.Preset => camera.ZoomToPreset(
                mapAction.duration,
                mapAction.presetID,
                mapAction.teleport
            ),
            _ => null,
        };
    }
}
