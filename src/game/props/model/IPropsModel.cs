namespace Moravel.Props;

/// <summary>Which variation the player has given each prop, and which ones are unlocked.</summary>
public interface IPropsModel
{
    // >> the events, the state and the rest of the operations

    /// <summary>The chosen variation's id, or -1.</summary>
    int GetPropSkin(string mapObjectId);

    /// <summary>Drops empty entries from the saved state; true when there were any.</summary>
    bool TryRemoveEmptyKeys();

    void NotifyPropStateChanged();
}

/// <summary>Dresses the props of the loaded areas as the model says.</summary>
public interface IMapPropController
{
    IPropsModel Model { get; }

    void Destroy();

    void AddArea(SceneObject area);

    void RemoveArea(SceneObject area);

    void ApplyAllPropStates();
}
