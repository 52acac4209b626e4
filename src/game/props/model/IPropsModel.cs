namespace Moravel.Props;

/// <summary>A change of a prop's stored look.</summary>
public readonly record struct PropChangeInfo(string PropId, int PreviousVariationId, int NewVariationId);

/// <summary>Which variation the player has given each prop, and which ones are unlocked.</summary>
public interface IPropsModel
{
    /// <summary>Many props changed at once; the map dresses them all again.</summary>
    event Action PropStateChanged;

    event Action VariationUnlocked;

    event Action<PropChangeInfo> PropSkinChosen;

    /// <summary>The temporary state while one is set, else the saved one.</summary>
    IPropsModelState State { get; }

    /// <summary>Stores a choice and saves, also when nothing changed.</summary>
    void SetPropSkin(string mapObjectId, int skin);

    /// <summary>Stores a choice without saving; false when the prop already had it.</summary>
    bool SetPropSkinNoSave(string mapObjectId, int skin);

    /// <summary>The chosen variation's id, or -1.</summary>
    int GetPropSkin(string mapObjectId);

    bool IsVariationUnlocked(string mapObjectId, int variationId);

    /// <summary>Unlocks without saving, and announces it even when it was unlocked already.</summary>
    void UnlockVariation(string mapObjectId, int variationId);

    void Save();

    void ClearAll();

    /// <summary>Drops empty entries from the saved state; true when there were any.</summary>
    bool TryRemoveEmptyKeys();

    /// <summary>Raises <see cref="PropStateChanged"/>; the model never does so by itself.</summary>
    void NotifyPropStateChanged();

    void ClearUnlocks();

    void ClearSetVariations();

    /// <summary>Sends every read and write to this state until it is cleared with null.</summary>
    void SetTemporaryState(IPropsModelState? state);
}

/// <summary>The tables behind <see cref="IPropsModel"/>.</summary>
public interface IPropsModelState
{
    void SetPropSkin(string mapObjectId, int skin);

    int GetPropSkin(string mapObjectId);

    bool IsVariationUnlocked(string mapObjectId, int variationId);

    void UnlockVariation(string mapObjectId, int variationId);

    void ClearAll();

    void ClearUnlocks();

    void ClearSetVariations();

    bool TryRemoveEmptyKeys();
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
