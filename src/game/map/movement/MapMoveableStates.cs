namespace Moravel.Map;

/// <summary>Where a story object is and faces. It outlives the object, from one task to the next.</summary>
public sealed class MapMoveableState
{
    public string Id { get; set; } = "";
    public Vector2 Direction { get; set; }
    public Vector3 Position { get; set; }
    public Vector3 Offset { get; set; }
    public bool IsMoving { get; set; }
    public bool IsRotating { get; set; }

    /// <summary>How many zooms are steering the camera.</summary>
    public int Zooms { get; set; }
}

public interface IMapMoveableStates
{
    MapMoveableState Add(MapMoveableState state);

    List<MapMoveableState> AddRange(List<MapMoveableState> list);

    void Clear();

    /// <summary>The state with this id, made if there is none.</summary>
    MapMoveableState GetState(string id);
}

/// <summary>The states of all moveables, shared by the story's actions.</summary>
public sealed class MapMoveableStates : IMapMoveableStates
{
    private readonly List<MapMoveableState> states = [];

    public MapMoveableState Add(MapMoveableState state)
    {
        if (!states.Contains(state))
            states.Add(state);
        return state;
    }

    /// <summary>Adds each in order and gives back the list itself, so that the caller's list stays the one it holds.</summary>
    public List<MapMoveableState> AddRange(List<MapMoveableState> list)
    {
        foreach (var state in list)
            Add(state);
        return list;
    }

    public void Clear() => states.Clear();

    public MapMoveableState GetState(string id) => states.Find(state => state.Id == id) ?? Add(new() { Id = id });
}
