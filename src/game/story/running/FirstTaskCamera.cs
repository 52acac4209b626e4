using Moravel.Map;
using Moravel.Props;

namespace CorvaneModules.RurezeStory;

/// <summary>
/// Brings a new day into view: once its intro has played, the camera glides to the first thing that the day's first
/// task restores, unless that is already on the screen. Without it a day opened wherever the last one was left, often
/// far from anything the player could do next.
/// </summary>
public sealed class FirstTaskCamera(Func<ITaskPropInfoDatabase?> taskProps)
{
    private const float ViewShare = 0.8f;

    /// <summary>Where the first prop of the task stands on the map, when the task changes any that the map knows.</summary>
    public Vector2? TargetOf(ITaskInfo task, IMap map)
    {
        var record = taskProps()
            ?.GetTasksForChapter(task.StorylineId, task.Chapter)
            .Find(candidate => candidate.TaskId == task.ID);
        foreach (var change in record?.PropChanges ?? [])
        {
            if (map.Areas.GetMapComponent<MapProp>(change.PropId) is { } prop && prop.IsAlive())
                return prop.Transform.Position.XY();
            // An area that has not streamed in yet is known by its bounds; the camera's arrival brings it.
            if (map.AreaSceneController.FindAreaScenesWithProp(change.PropId).FirstOrDefault() is { } area)
                return area.BoundsTree.RootBounds().Center.XY();
        }
        return null;
    }

    /// <summary>Glides the camera, at its present zoom, to centre on the task's first prop.</summary>
    public IEnumerator Show(ITaskInfo task, IMap map)
    {
        if (map.Camera is not MapCamera camera || TargetOf(task, map) is not { } target)
            yield break;
        // The edges of the view lie under the map's buttons.
        if (camera.VisibleAreaInWorldSpace(ViewShare).Contains(new Vector3(target, camera.Position.Z)))
            yield break;
        var size = camera.OrthographicSize;
        var box = new Rect(target - new Vector2(size), new Vector2(2f * size));
        yield return camera.ZoomAndPanCustom(0f, box, teleport: false, usePosition: true);
    }
}
