using CorvaneModules.UserSettings;

namespace CorvaneModules.Gacha;

/// <summary>The gacha's part of the player's progress that tells which of a device's debts were handed out.</summary>
[SettingsProvider("gachaHandedOut", false)]
public sealed class GachaHandedOutState : IPersistableState<GachaHandedOutState>
{
    /// <summary>
    /// The ids of the latest debts handed out, oldest first. They live beside the items themselves, so that the
    /// device's record of debts, taken back to an older copy by a damaged save, cannot hand them out again, and a
    /// progress taken back loses the items and the marks together.
    /// </summary>
    [JsonSerializable("ho")]
    [System.ComponentModel.Description("Gacha pulls and claims whose items were handed out")]
    [Category("Misc")]
    [Visibility(VisibilityState.Advanced)]
    public List<string> HandedOut { get; set; } = [];

    /// <summary>A debt handed out on any device stays so.</summary>
    public void MergeFromOther(GachaHandedOutState newest, GachaHandedOutState? last) =>
        HandedOut = GachaHandedOut.Latest([
            .. (newest.HandedOut ?? []).Except(HandedOut ?? [], StringComparer.Ordinal),
            .. HandedOut ?? [],
        ]);
}

/// <summary>The marks of the gacha's debts handed out.</summary>
public interface IGachaHandedOut
{
    bool Contains(string id);

    /// <summary>Marks it with the items it gave: saved with them.</summary>
    void Add(string id);
}

/// <inheritdoc/>
public sealed class GachaHandedOut(IUserSettings userSettings) : IGachaHandedOut
{
    /// <summary>
    /// Far more than the debts that one save can hand out: the copy before the newest is at most one save older.
    /// </summary>
    public const int Kept = 40;

    private GachaHandedOutState State => userSettings.GetSettings<GachaHandedOutState>();

    public bool Contains(string id) => id.Length > 0 && (State.HandedOut ?? []).Contains(id, StringComparer.Ordinal);

    public void Add(string id)
    {
        if (id.Length == 0 || Contains(id))
            return;
        State.HandedOut = Latest([.. State.HandedOut ?? [], id]);
        userSettings.SaveLocalSettings();
    }

    /// <summary>The last <see cref="Kept"/> of the ids, in their order.</summary>
    public static List<string> Latest(List<string> ids) => ids.Count <= Kept ? ids : ids[^Kept..];
}
