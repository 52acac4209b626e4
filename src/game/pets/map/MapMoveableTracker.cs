using Moravel.Map;

namespace CorvaneModules.MapPets;

/// <summary>The characters and pets that a walking pet keeps clear of, following the areas as they come and go.</summary>
public sealed class MapMoveableTracker
{
    private readonly IMapAreas areas;
    private readonly List<SceneObject> entities = [];

    public MapMoveableTracker(IMapAreaSceneController sceneController, IMapAreas areas)
    {
        this.areas = areas;
        sceneController.SceneDidLoad += OnSceneDidLoad;
        sceneController.SceneWillUnload += OnSceneWillUnload;
    }

    public void Initialize()
    {
        foreach (var moveable in areas.IterateObjectsWithComponent<IMapMoveable>())
            if (moveable is Component component)
                Track(component.SceneObject);
    }

    public void AddPet(MapPet pet)
    {
        ForgetDestroyed();
        // A pet put back on the map after its area left is tracked once.
        if (!entities.Contains(pet.SceneObject))
            entities.Add(pet.SceneObject);
    }

    public IEnumerable<SceneObject> IterateEntities()
    {
        ForgetDestroyed();
        return entities;
    }

    // A story's cast is destroyed with its task, outside any scene's unloading: it goes from the list when next
    // looked at, so that the list does not keep a cast that has left the map.
    private void ForgetDestroyed() => entities.RemoveAll(entity => !entity.IsAlive());

    private void Track(SceneObject entity)
    {
        ForgetDestroyed();
        // The camera is a moveable too, and nothing to steer around.
        if (entity.GetInChildren<IMapCamera>(includeInactive: true) == null)
            entities.Add(entity);
    }

    private void OnSceneDidLoad(SceneObject scene)
    {
        foreach (var moveable in scene.GetAllInChildren<IMapMoveable>(includeInactive: true))
            if (moveable is Component component)
                Track(component.SceneObject);
    }

    private void OnSceneWillUnload(SceneObject scene)
    {
        foreach (var moveable in scene.GetAllInChildren<IMapMoveable>(includeInactive: true))
            if (moveable is Component component)
                entities.Remove(component.SceneObject);
    }
}
