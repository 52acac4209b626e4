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
    /// <remarks>
    /// Each pass in the scene's order, as a stable sort by the pass would leave them. In plain loops: the sort by the
    /// pass compiled its sorter for this enum in the frame of the first area opened after the start, 13 methods.
    /// </remarks>
    public static void InitializeAll(SceneObject area, IMap map)
    {
        var components = area.GetAllInChildren<MapComponent>(includeInactive: true);
        foreach (var pass in Enum.GetValues<MapComponentInitializationOrder>())
        foreach (var component in components)
            if (component.IntializationOrder == pass)
                component.Initialize(map);
    }

    public void Initialize(IMap map)
    {
        OwnerMap = map;
        Initialized();
    }

    protected virtual void Initialized() { }
}
