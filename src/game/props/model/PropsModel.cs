/*
 * Puts change checks and events on top of the stored prop choices. Reads and writes go to the
 * temporary state while one is set, else to the PropsPersistableState that the user settings hand
 * out at that moment. A choice passes through SetPropSkinNoSave, and SetPropSkin saves after it;
 * unlocks and clears do not save, so a caller that wants them kept calls Save.
 */
using CorvaneModules.UserSettings;

namespace Moravel.Props;

/// <inheritdoc/>
public sealed class PropsModel(IUserSettings userSettings) : IPropsModel
{
    private IPropsModelState? temporaryState;

    public event Action PropStateChanged = delegate { };
    public event Action VariationUnlocked = delegate { };
    public event Action<PropChangeInfo> PropSkinChosen = delegate { };

    // Asked for each time, because a restore or a change of user replaces the saved states.
    public IPropsModelState State => temporaryState ?? userSettings.GetSettings<PropsPersistableState>();

    public void SetPropSkin(string mapObjectId, int skin)
    {
        SetPropSkinNoSave(mapObjectId, skin);
        Save();
    }

    public bool SetPropSkinNoSave(string mapObjectId, int skin)
    {
        // Read before the write, since the event carries both ids: a first choice of 3 announces
        // -1 and 3, and choosing 3 again returns false with no event.
        var previous = GetPropSkin(mapObjectId);
        if (previous == skin)
            return false;
        // The state refuses an empty id with an error; announcing a change that did not happen would mislead.
        if (string.IsNullOrEmpty(mapObjectId))
        {
            State.SetPropSkin(mapObjectId!, skin);
            return false;
        }
        State.SetPropSkin(mapObjectId, skin);
        PropSkinChosen(new(mapObjectId, previous, skin));
        return true;
    }

    public int GetPropSkin(string mapObjectId) => State.GetPropSkin(mapObjectId);

    public bool IsVariationUnlocked(string mapObjectId, int variationId) =>
        State.IsVariationUnlocked(mapObjectId, variationId);

    public void UnlockVariation(string mapObjectId, int variationId)
    {
        State.UnlockVariation(mapObjectId, variationId);
        VariationUnlocked();
    }

    /// <summary>
    /// Addresses the user settings even while a temporary state takes the writes.
    /// </summary>
    public void Save() => userSettings.SaveLocalSettings();

    public void ClearAll() => State.ClearAll();

    public bool TryRemoveEmptyKeys() => State.TryRemoveEmptyKeys();

    public void NotifyPropStateChanged() => PropStateChanged();

    public void ClearUnlocks() => State.ClearUnlocks();

    public void ClearSetVariations() => State.ClearSetVariations();

    public void SetTemporaryState(IPropsModelState? state) => temporaryState = state;
}
