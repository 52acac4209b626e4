/*
 * Tracks which areas of a loaded map the camera sees, and raises events when that changes. Load
 * sizes the flags, each camera move runs UpdateVisibilities, and IsAreaBoundsInView answers from
 * the stored flags. Flags match areas by index, so the database's level of detail has to be chosen
 * before Load.
 */
namespace Moravel.Map;

/// <summary>Keeps a visible flag for each area of the loaded map and says which came into view and which left it.</summary>
public sealed class MapAreasVisibilityController
{
    private readonly IMapCamera camera;
    private readonly IPerformanceConfigGetter performanceConfigGetter;
    private MapAreaSceneDatabase? database;
    private bool[] visibleAreas = [];
    private bool[] prevVisibleAreas = [];

    public MapAreasVisibilityController(IMapCamera camera, IPerformanceConfigGetter performanceConfigGetter)
    {
        this.camera = camera;
        this.performanceConfigGetter = performanceConfigGetter;
        camera.Moved += OnCameraMoved;
    }

    public event Action<MapAreaSceneInfo>? AreaShown;
    public event Action<MapAreaSceneInfo>? AreaHidden;

    /// <summary>Above 1, areas count as seen before they reach the screen.</summary>
    public float CameraVisibilityBoundsRatio => performanceConfigGetter.Get().CameraVisibilityBoundsRatio;

    public void Load(MapAreaSceneDatabase loaded)
    {
        database = loaded;
        // The flags start false, so the first update reports each area in view as shown and none
        // as hidden.
        visibleAreas = new bool[loaded.AreaScenes.Count];
        prevVisibleAreas = new bool[loaded.AreaScenes.Count];
    }

    public void Unload()
    {
        // No AreaHidden goes out for areas that were still in view.
        database = null;
        (visibleAreas, prevVisibleAreas) = ([], []);
    }

    /// <summary>
    /// Without this the camera's event would keep the controller referenced and updating.
    /// </summary>
    public void Destroy() => camera.Moved -= OnCameraMoved;

    public IEnumerable<MapAreaSceneInfo> IterateAreas()
    {
        if (database == null)
            yield break;
        foreach (var area in database.AreaScenes)
            yield return area;
    }

    public void UpdateVisibilities()
    {
        if (database == null)
            return;
        var areas = database.AreaScenes;
        var ratio = CameraVisibilityBoundsRatio;
        for (var i = 0; i < areas.Count && i < visibleAreas.Length; i++)
            visibleAreas[i] = DoesCameraSee(areas[i].BoundsTree, ratio);
        // Copied before the events go out, so that a listener who asks sees the new flags.
        var (now, before) = ((bool[])visibleAreas.Clone(), (bool[])prevVisibleAreas.Clone());
        // Stored before the events too, so that a listener who causes another update does not get
        // the same change reported again.
        Array.Copy(now, prevVisibleAreas, now.Length);
        // With flags before of [true, false] and now of [false, true], AreaShown goes out for area
        // 1, then AreaHidden for area 0.
        if (AreaShown != null)
            for (var j = 0; j < now.Length; j++)
                if (now[j] && !before[j])
                    AreaShown(areas[j]);
        if (AreaHidden != null)
            for (var j = 0; j < now.Length; j++)
                if (!now[j] && before[j])
                    AreaHidden(areas[j]);
    }

    /// <exception cref="InvalidOperationException">The area is not one of the loaded map's.</exception>
    public bool IsAreaBoundsInView(MapAreaSceneInfo sceneInfo)
    {
        if (database == null)
            return false;
        // Found by identity, so a record from an earlier load of the database throws even if its
        // name matches. The answer dates from the last update; the camera is not asked again.
        var index = database.AreaScenes.FindIndex(area => ReferenceEquals(area, sceneInfo));
        if (index < 0 || index >= visibleAreas.Length)
            throw new InvalidOperationException(
                string.Format("IsAreaBoundsInView cannot find area with name {0}", sceneInfo.AreaName)
            );
        return visibleAreas[index];
    }

    private bool DoesCameraSee(MapAreaBoundsTree tree, float ratio) => camera.DoesIntersectBoundsTree(tree, ratio);

    private void OnCameraMoved(float distance) => UpdateVisibilities();
}
