using CorvaneModules.UserSettings;

namespace CorvaneModules.Gacha;

/// <summary>The gacha's part of the player's progress that holds what was handed out to it and is still to be shown.</summary>
[SettingsProvider("gachaReveals", false)]
public sealed class GachaRevealsState : IPersistableState<GachaRevealsState>
{
    /// <summary>
    /// With the cards and items they show, so that another player's progress chosen on the device shows none of them,
    /// and the progress chosen again shows them once more. Each names the device it is owed on.
    /// </summary>
    [JsonSerializable("r")]
    [System.ComponentModel.Description("Gacha pulls handed out and not shown yet")]
    [Category("Misc")]
    [Visibility(VisibilityState.Advanced)]
    public List<GachaOwedReveal> Reveals { get; set; } = [];

    /// <summary>
    /// The device's own stay as they are: a showing owed is the device's, where it was handed out, and another
    /// device's copy of the progress neither brings one nor takes one away.
    /// </summary>
    public void MergeFromOther(GachaRevealsState newest, GachaRevealsState? last) { }
}

/// <summary>The showings owed to the player's progress on this device.</summary>
public interface IGachaProgressReveals
{
    /// <summary>Those owed on this device, oldest first.</summary>
    IReadOnlyList<GachaOwedReveal> Reveals { get; }

    bool Holds(GachaOwedReveal reveal);

    /// <summary>Records it as owed on this device, saved with the progress.</summary>
    void Add(GachaOwedReveal reveal);

    void Remove(GachaOwedReveal reveal);

    /// <summary>Saves a change to one of them.</summary>
    void Save();
}

/// <summary>
/// The showings owed in the player's progress: handed out to that progress, they come and go with it when the device
/// switches to another player's progress and back. One owed on another device, as the progress chosen on this device
/// holds it when that device saved it, is that device's to show.
/// </summary>
/// <param name="device">The device's stable id.</param>
public sealed class GachaProgressReveals(IUserSettings userSettings, Func<string> device) : IGachaProgressReveals
{
    private List<GachaOwedReveal> Stored
    {
        get
        {
            var state = userSettings.GetSettings<GachaRevealsState>();
            state.Reveals ??= [];
            state.Reveals.RemoveAll(reveal => reveal?.Items is null);
            foreach (var reveal in state.Reveals)
            {
                reveal.Added ??= [];
                reveal.Converted ??= [];
            }
            return state.Reveals;
        }
    }

    public IReadOnlyList<GachaOwedReveal> Reveals =>
        [.. Stored.Where(reveal => string.Equals(reveal.Device, device(), StringComparison.Ordinal))];

    public bool Holds(GachaOwedReveal reveal) => Stored.Contains(reveal);

    public void Add(GachaOwedReveal reveal)
    {
        reveal.Device = device();
        LeaveOthers();
        Stored.Add(reveal);
        userSettings.SaveLocalSettings();
    }

    public void Remove(GachaOwedReveal reveal)
    {
        if (!Stored.Remove(reveal))
            return;
        LeaveOthers();
        userSettings.SaveLocalSettings();
    }

    // Another device's, in a progress taken whole from the account, are that device's to show: it keeps its own
    // copy, which a merge leaves as it is, so this copy need not carry them on.
    private void LeaveOthers() =>
        Stored.RemoveAll(reveal => !string.Equals(reveal.Device, device(), StringComparison.Ordinal));

    public void Save() => userSettings.SaveLocalSettings();
}
