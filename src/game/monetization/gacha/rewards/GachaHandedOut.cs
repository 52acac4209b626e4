using CorvaneModules.CorvanePrefs;
using CorvaneModules.JSON;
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

/// <summary>
/// The marks in the player's progress, saved with the items they tell of: the device's record of debts taken back to
/// an older copy cannot give them to that player again.
/// </summary>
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

/// <summary>The device's marks of the gacha's debts handed out, as stored.</summary>
public sealed class GachaHandedOutData
{
    [JsonSerializable("handedOut")]
    public List<string> HandedOut { get; set; } = [];
}

/// <summary>
/// The marks on the device, in the preferences beside its debts and under a name of their own. A debt is the
/// device's and goes to whoever plays; the marks in the player's progress are that player's alone, and another
/// player's progress chosen on the device would lack them, so that a debt handed out to one player and still listed by
/// a record of debts taken back to the save before would be given again to the other. These are written in the same
/// frame as the debt is forgotten, and a damaged record of debts leaves them as they are.
/// </summary>
public sealed class GachaDeviceHandedOut : IGachaHandedOut
{
    public const string StorageKey = "GachaSystemHandedOut";

    private readonly ILocalStorageObject<GachaHandedOutData>? storage;
    private readonly GachaHandedOutData data;

    /// <param name="storage">Where the marks are kept; without one they last as long as the process.</param>
    /// <param name="logger">Told of a record that cannot be read, which then starts anew.</param>
    public GachaDeviceHandedOut(ILocalStorageObject<GachaHandedOutData>? storage, IGachaSystemLogger? logger = null)
    {
        this.storage = storage;
        try
        {
            data = storage?.Load() ?? new();
        }
        catch (Exception error)
            when (error is JsonException or InvalidCastException or FormatException or OverflowException)
        {
            logger?.Error("The device's marks of the gacha's debts handed out could not be read: " + error.Message);
            data = new();
        }
        data.HandedOut = [.. (data.HandedOut ?? []).Where(id => !string.IsNullOrEmpty(id))];
    }

    public static GachaDeviceHandedOut InPreferences(string domain, IGachaSystemLogger? logger = null) =>
        new(LocalStorageJSONObject.Signed<GachaHandedOutData>(domain, StorageKey), logger);

    public bool Contains(string id) => id.Length > 0 && data.HandedOut.Contains(id, StringComparer.Ordinal);

    public void Add(string id)
    {
        if (id.Length == 0 || Contains(id))
            return;
        data.HandedOut = GachaHandedOut.Latest([.. data.HandedOut, id]);
        if (storage is null)
            return;
        storage.Save(data);
        CorvanePlayerPrefs.SaveSoon();
    }
}

/// <summary>The device's marks and the player's together: a debt that either marks was handed out.</summary>
public sealed class GachaHandedOutMarks(params IGachaHandedOut[] marks) : IGachaHandedOut
{
    public bool Contains(string id) => Array.Exists(marks, mark => mark.Contains(id));

    public void Add(string id)
    {
        foreach (var mark in marks)
            mark.Add(id);
    }
}
