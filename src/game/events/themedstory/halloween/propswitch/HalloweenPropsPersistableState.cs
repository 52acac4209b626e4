using CorvaneModules.UserSettings;

namespace ThemedStoryClient;

/// <summary>The look each prop showed before it last took its Halloween look, so that switching back finds it.</summary>
[SettingsProvider(SettingsKey, false)]
public sealed class HalloweenPropsPersistableState : IPersistableState<HalloweenPropsPersistableState>
{
    public const string SettingsKey = "HalloweenProps";

    [JsonSerializable("pps")]
    public Dictionary<string, int> PreviousPropSkins { get; set; } = [];

    /// <summary>The other copy adds the props this one lacks; a prop both know keeps this copy's look.</summary>
    public void MergeFromOther(HalloweenPropsPersistableState newest, HalloweenPropsPersistableState? last)
    {
        foreach (var (propId, skin) in newest.PreviousPropSkins)
            PreviousPropSkins.TryAdd(propId, skin);
    }
}
