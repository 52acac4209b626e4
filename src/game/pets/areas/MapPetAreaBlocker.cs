namespace CorvaneModules.MapPets;

/// <summary>Locks the pet area above it while its own object is active, as a scene's event bindings want it.</summary>
public sealed class MapPetAreaBlocker : Component
{
    public bool IsAreaLocked() => SceneObject.ActiveSelf;

    public void UpdateState(bool isLocked) => SceneObject.SetActive(isLocked);
}
