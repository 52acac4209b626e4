using CorvaneModules.UserSettings;

namespace CorvaneModules.ThemedStoryEvent.Map;

/// <summary>Whether the switch into a storyline's zone is to be confirmed first.</summary>
public interface IZoneSwitchPreferences
{
    bool ShouldConfirmZoneSwitch(string storylineId);

    /// <summary>Records, once and for good, that the player is not to be asked again for this storyline.</summary>
    void SetDontAskToConfirmZoneSwitch(string storylineId);
}

/// <summary>
/// The storyline's rules decide whether a switch is confirmed at all; the player's "don't ask again" is kept in the
/// themed story's stored state, which only grows.
/// </summary>
public sealed class ZoneSwitchPreferences(IUserSettings userSettings, IFeatureRulesFactory rulesFactory)
    : IZoneSwitchPreferences
{
    private List<string> DontAsk => userSettings.GetSettings<ThemedStoryPersistableState>().DontAskToConfirmStorylines;

    public bool ShouldConfirmZoneSwitch(string storylineId) =>
        rulesFactory.Build(storylineId).AccessRequiresConfirmation
        && !DontAsk.Contains(storylineId, StringComparer.Ordinal);

    public void SetDontAskToConfirmZoneSwitch(string storylineId)
    {
        if (DontAsk.Contains(storylineId, StringComparer.Ordinal))
            return;
        DontAsk.Add(storylineId);
        userSettings.SaveLocalSettings();
    }
}
