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
    /// A showing owed is its device's to show and forget; every copy of the progress carries them all, so that a device
    /// that takes the account's copy whole, after a switch to another player's progress and back, finds its own there.
    /// One that came to the service's copy since the last synchronisation comes here too, and one that left it was
    /// shown on its device and leaves here. This device's own come and go only with its own showings; one without its
    /// items is dropped as the progress is read.
    /// </summary>
    public void MergeFromOther(GachaRevealsState newest, GachaRevealsState? last) =>
        DeviceOwedRecords.Merge(
            Reveals ??= [],
            newest.Reveals,
            last?.Reveals,
            Same,
            reveal => reveal.Items is not null
        );

    private static bool Same(GachaOwedReveal reveal, GachaOwedReveal other) =>
        string.Equals(other.Id, reveal.Id, StringComparison.Ordinal)
        && string.Equals(other.Device, reveal.Device, StringComparison.Ordinal);
}

/// <summary>The showings owed to the player's progress on this device.</summary>
public interface IGachaProgressReveals
{
    /// <summary>Those owed on this device, oldest first.</summary>
    IReadOnlyList<GachaOwedReveal> Reveals { get; }

    /// <summary>How many <see cref="Reveals"/> holds, and whether one of them matches, without a list made for them.</summary>
    int Count(Predicate<GachaOwedReveal>? match = null);

    bool Holds(GachaOwedReveal reveal);

    /// <summary>Records it as owed on this device, saved with the progress.</summary>
    void Add(GachaOwedReveal reveal);

    void Remove(GachaOwedReveal reveal);

    /// <summary>Saves a change to one of them.</summary>
    void Save();
}

/// <summary>
/// The showings owed in the player's progress: handed out to that progress, they come and go with it when the device
/// switches to another player's progress and back. One owed on another device, which the progress carries as well,
/// is that device's to show.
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

    // Asked at every idle pass of the garden: counted in place.
    public int Count(Predicate<GachaOwedReveal>? match = null)
    {
        var here = device();
        var count = 0;
        foreach (var reveal in Stored)
            if (string.Equals(reveal.Device, here, StringComparison.Ordinal) && (match is null || match(reveal)))
                count++;
        return count;
    }

    public bool Holds(GachaOwedReveal reveal) => Stored.Contains(reveal);

    public void Add(GachaOwedReveal reveal)
    {
        reveal.Device = device();
        Stored.Add(reveal);
        userSettings.SaveLocalSettings();
    }

    public void Remove(GachaOwedReveal reveal)
    {
        if (Stored.Remove(reveal))
            userSettings.SaveLocalSettings();
    }

    public void Save() => userSettings.SaveLocalSettings();
}
