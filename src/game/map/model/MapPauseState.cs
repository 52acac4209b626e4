namespace Moravel.Map;

/// <summary>Whether a map is paused, and, under the freezing behaviour, which of its living objects were stopped for it.</summary>
public sealed class MapPauseState(Map map)
{
    private readonly List<IMapPauseable> pausedObjects = [];
    private readonly Fiber pauseFiber = new();
    private bool paused;

    public bool IsPaused => paused;

    /// <summary>A change starts a pause or resume at once, abandoning the one that is under way.</summary>
    public bool Paused
    {
        set
        {
            if (value == paused)
                return;
            paused = value;
            pauseFiber.Start(value ? Pause() : Resume());
        }
    }

    public IEnumerator Pause()
    {
        map.Camera.SetPaused(true);
        // The camera keeps one more frame of the map, lit, before the objects stop.
        yield return null;
        UpdatePausedObjects();
    }

    public IEnumerator Resume()
    {
        UpdatePausedObjects();
        // Two frames, so that the objects have drawn once before the frozen picture goes.
        yield return null;
        yield return null;
        map.Camera.SetPaused(false);
    }

    public void UpdatePausedObjects()
    {
        if (QuillmereSetup.Get.mapPauseBehaviour != MapPauseBehaviour.Freeze)
            return;
        if (paused)
        {
            foreach (var pauseable in map.Areas.IterateObjectsWithComponent<IMapPauseable>())
            {
                if (!pauseable.SceneObject.ActiveSelf)
                    continue;
                pausedObjects.Add(pauseable);
                pauseable.SceneObject.SetActive(false);
            }
            return;
        }
        foreach (var pauseable in pausedObjects)
            pauseable.SceneObject.SetActive(true);
        pausedObjects.Clear();
    }
}
