using CorvaneModules.UserSettings;

namespace CorvaneModules.BehaviourEnabler;

/// <summary>The behaviour ids that were ever switched on for this player; the list only grows.</summary>
[SettingsProvider("be", false)]
public sealed class BehaviourEnablerPersistableState : IPersistableState<BehaviourEnablerPersistableState>
{
    [JsonSerializable("ids")]
    public List<string> Ids { get; set; } = [];

    /// <summary>Ours first, then what the last synchronised copy and the newest one add, so that no id is lost.</summary>
    public void MergeFromOther(BehaviourEnablerPersistableState newest, BehaviourEnablerPersistableState? last)
    {
        foreach (var id in (last?.Ids ?? []).Concat(newest.Ids))
            if (!Ids.Contains(id))
                Ids.Add(id);
    }
}
