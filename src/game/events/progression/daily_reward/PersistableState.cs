using CorvaneModules.UserSettings;

namespace CorvaneModules.DailyRewardCommon;

/// <summary>When the player last claimed a day, and which day of the cycle that was.</summary>
[SettingsProvider("dr", false)]
public sealed class PersistableState : IPersistableState<PersistableState>
{
    /// <summary>Local time of the last claim.</summary>
    [JsonSerializable("lli")]
    public DateTime LastLoggedIn { get; set; } = DateTime.MinValue;

    /// <summary>1 to N while a cycle runs; 0 for a new player and after the last day.</summary>
    [JsonSerializable("cd")]
    public int CurrentDay { get; set; }

    /// <summary>The copy whose last claim fell on the latest date wins whole; on a tie, ours, then the last one.</summary>
    public void MergeFromOther(PersistableState newest, PersistableState? last)
    {
        var pick = this;
        if (last is not null && last.LastLoggedIn.Date > pick.LastLoggedIn.Date)
            pick = last;
        if (newest.LastLoggedIn.Date > pick.LastLoggedIn.Date)
            pick = newest;
        (LastLoggedIn, CurrentDay) = (pick.LastLoggedIn, pick.CurrentDay);
    }
}
