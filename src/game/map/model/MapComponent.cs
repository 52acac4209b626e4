namespace Moravel.Map;

public enum MapComponentInitializationOrder
{
    Default = 0,
    Second = 1,
    Last = 1000,
}

/// <summary>What every component on the map offers to those who hold it by an interface.</summary>
public interface IMapComponent
{
    SceneObject SceneObject { get; }

    T? Get<T>()
        where T : class;
}

/// <summary>A behaviour on an object of the map. The map initialises it when its area arrives, active or not.</summary>
public abstract class MapComponent : Component, IMapComponent
{
    public IMap OwnerMap { get; private set; } = null!;

    public virtual MapComponentInitializationOrder IntializationOrder => MapComponentInitializationOrder.Default;

    /// <summary>Initialises everything below an area, pass by pass.</summary>
    public static void InitializeAll(SceneObject area, IMap map)
    {
        foreach (
            var component in area.GetAllInChildren<MapComponent>(includeInactive: true)
                .OrderBy(component => component.IntializationOrder)
        )
            component.Initialize(map);
    }

    public void Initialize(IMap map)
    {
        OwnerMap = map;
        Initialized();
    }

    protected virtual void Initialized() { }
}
