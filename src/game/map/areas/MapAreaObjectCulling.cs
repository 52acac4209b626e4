/*
 * Gathers the cullables of an area once, when its scene loads, and drops them when the scene
 * starts to unload. When the camera moves, the lists of areas marked visible are walked and each
 * cullable that allows it is switched by whether the camera sees its bounds. Entries are keyed by
 * the root object's name, which must equal the record's AreaName for the shown and hidden events
 * to find them.
 */
namespace Moravel.Map;

/// <summary>Switches off the objects of visible areas that the camera does not see.</summary>
public sealed class MapAreaObjectCulling
{
    private readonly Dictionary<string, AreaData> areas = [];
    private readonly IMapCamera camera;

    public MapAreaObjectCulling(
        IMapAreaSceneController controller,
        IMapCamera camera,
        MapAreasVisibilityController? visibilityController
    )
    {
        this.camera = camera;
        if (visibilityController != null)
        {
            visibilityController.AreaShown += area => SetVisible(area, true);
            visibilityController.AreaHidden += area => SetVisible(area, false);
        }
        controller.SceneDidLoad += OnSceneDidLoad;
        controller.SceneWillUnload += OnSceneWillUnload;
        camera.Moved += OnCameraMoved;
    }

    public int AreaCount => areas.Count;

    public void Unload() => areas.Clear();

    private void OnSceneDidLoad(SceneObject? root)
    {
        if (root == null)
            return;
        var cullables = root.GetAllInChildren<IMapCullable>(includeInactive: true);
        if (cullables.Count == 0)
            return;
        // The two arrays run in parallel: index i in both is the same cullable, with null for one
        // that is not a component.
        areas[root.Name] = new AreaData(
            root,
            [.. cullables],
            [.. cullables.Select(cullable => (cullable as Component)?.SceneObject)]
        );
    }

    private void OnSceneWillUnload(SceneObject? root)
    {
        if (root != null)
            areas.Remove(root.Name);
    }

    private void SetVisible(MapAreaSceneInfo area, bool visible)
    {
        if (areas.TryGetValue(area.AreaName, out var data))
            data.visible = visible;
    }

    private void OnCameraMoved(float distance)
    {
        foreach (var data in areas.Values.Where(data => data.visible))
            for (var i = 0; i < data.cullableObjects.Length; i++)
            {
                var cullable = data.cullableObjects[i];
                // Objects inactive in the hierarchy keep the culled state they last had; a
                // cullable without an owner is still tested.
                if (data.cullableSceneObjects[i] is { } owner && !owner.ActiveInHierarchy)
                    continue;
                if (cullable.CanBeCulled())
                    cullable.SetCulled(!camera.Intersects(cullable.Bounds));
            }
    }

    /// <summary>The cullables of one loaded area.</summary>
    public sealed class AreaData(
        SceneObject areaObject,
        IMapCullable[] cullableObjects,
        SceneObject?[] cullableSceneObjects
    )
    {
        public readonly SceneObject areaObject = areaObject;
        public readonly IMapCullable[] cullableObjects = cullableObjects;
        public readonly SceneObject?[] cullableSceneObjects = cullableSceneObjects;
        /// <summary>
        /// Starts true because an AreaShown raised before the scene loaded found no entry to mark.
        /// </summary>
        public bool visible = true;
    }
}
