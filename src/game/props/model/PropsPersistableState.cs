/*
 * Holds the player's prop data in three tables keyed by map object id: the chosen look, the time
 * of that choice and the unlocked looks. SetPropSkin writes look and time together, because
 * MergeFromOther compares the times to settle which of two saved choices stays. A merge only adds
 * unlocks and never takes one away.
 */
using CorvaneModules.UserSettings;

namespace Moravel.Props;

/// <summary>The player's prop choices, when each was made, and the unlocked variations of each prop.</summary>
[SettingsProvider("props", false)]
public sealed class PropsPersistableState : IPersistableState<PropsPersistableState>, IPropsModelState
{
    [JsonSerializable("sk")]
    public Dictionary<string, int> PropSkins { get; set; } = [];

    [JsonSerializable("ti")]
    public Dictionary<string, DateTime> PropChangeTimestamps { get; set; } = [];

    [JsonSerializable("ps")]
    public Dictionary<string, PropState> PropStates { get; set; } = [];

    /// <summary>The unlocked variations of one prop, in the order in which they were unlocked.</summary>
    public sealed class PropState
    {
        [JsonSerializable("uv")]
        public List<int> UnlockedVariations { get; set; } = [];
    }

    public void SetPropSkin(string mapObjectId, int skin)
    {
        if (string.IsNullOrEmpty(mapObjectId))
        {
            EngineLog.Error("mapObjectId not allowed to be empty or null");
            return;
        }
        PropSkins[mapObjectId] = skin;
        PropChangeTimestamps[mapObjectId] = Clock.UtcNow;
    }

    /// <summary>
    /// A null id is looked up as the empty one, because a dictionary throws on a null key; a prop
    /// without an entry gives -1.
    /// </summary>
    public int GetPropSkin(string mapObjectId) => PropSkins.GetValueOrDefault(mapObjectId ?? "", -1);

    public bool IsVariationUnlocked(string mapObjectId, int variationId) =>
        PropStates.TryGetValue(mapObjectId ?? "", out var state) && state.UnlockedVariations.Contains(variationId);

    public void UnlockVariation(string mapObjectId, int variationId)
    {
        if (!PropStates.TryGetValue(mapObjectId, out var state))
            PropStates[mapObjectId] = state = new();
        if (!state.UnlockedVariations.Contains(variationId))
            state.UnlockedVariations.Add(variationId);
    }

    public void ClearAll()
    {
        ClearSetVariations();
        ClearUnlocks();
    }

    public void ClearUnlocks() => PropStates.Clear();

    public void ClearSetVariations()
    {
        PropChangeTimestamps.Clear();
        PropSkins.Clear();
    }

    /// <summary>
    /// The single | runs both removals; with || a hit in the first table would leave the entry in
    /// the second.
    /// </summary>
    public bool TryRemoveEmptyKeys() => PropSkins.Remove("") | PropChangeTimestamps.Remove("");

    /// <summary>The later choice of each prop wins, a stamped one over an unstamped one; unlocks are united.</summary>
    public void MergeFromOther(PropsPersistableState newest, PropsPersistableState? last)
    {
        foreach (var (id, skin) in newest.PropSkins)
        {
            var hasNewestStamp = newest.PropChangeTimestamps.TryGetValue(id, out var newestStamp);
            var hasLocalStamp = PropChangeTimestamps.TryGetValue(id, out var localStamp);
            // A prop unknown here is taken. A stamped incoming choice beats an unstamped or older
            // one and wins a tie: against a local 10:00, 10:00 is taken and 9:59 is not. An
            // unstamped one wins only when the local one has no stamp either.
            var take =
                !PropSkins.ContainsKey(id) ? true
                : hasNewestStamp ? !hasLocalStamp || newestStamp >= localStamp
                : !hasLocalStamp;
            if (!take)
                continue;
            PropSkins[id] = skin;
            // A choice taken without a stamp gets the current time, so it counts as stamped in the
            // next merge.
            PropChangeTimestamps[id] = hasNewestStamp ? newestStamp : Clock.UtcNow;
        }
        foreach (var (id, state) in newest.PropStates)
        foreach (var variation in state.UnlockedVariations)
            UnlockVariation(id, variation);
    }
}
