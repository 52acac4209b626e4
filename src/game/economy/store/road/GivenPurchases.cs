using CorvaneModules.CorvanePrefs;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.UserSettings;

namespace CorvaneModules.InAppPurchase;

/// <summary>The store purchases whose items were handed out, by the store's token of each.</summary>
public interface IGivenPurchases
{
    bool WasGiven(string token);

    /// <summary>Marks the purchase in the player's settings, with the items just handed out, and saves them.</summary>
    void Add(string token);
}

/// <summary>
/// Keeps the marks in the purchase module's settings state, which is saved with the items, so that both reach the
/// disk in one write. A store consumes a purchase soon after it is settled, and then never reports it again, so the
/// latest few marks are all that is kept.
/// </summary>
public sealed class GivenPurchases(IUserSettings userSettings) : IGivenPurchases
{
    public const int Kept = 20;

    private PersistableState State => userSettings.GetSettings<PersistableState>();

    public bool WasGiven(string token) => token.Length > 0 && State.Given.Contains(token, StringComparer.Ordinal);

    public void Add(string token)
    {
        if (token.Length == 0 || WasGiven(token))
            return;
        State.Given = Latest([.. State.Given, token]);
        userSettings.SaveLocalSettings();
    }

    /// <summary>The last <see cref="Kept"/> of the tokens, in their order.</summary>
    public static List<string> Latest(List<string> tokens) => tokens.Count <= Kept ? tokens : tokens[^Kept..];
}

/// <summary>The device's marks of the store purchases handed out, as stored.</summary>
public sealed class GivenPurchasesData
{
    [JsonSerializable("given")]
    public List<string> Given { get; set; } = [];
}

/// <summary>
/// The marks on the device, in the preferences beside the active purchases and under a name of their own. A purchase
/// is the device's and goes to whoever plays; the marks in the player's progress are that player's alone, so that a
/// purchase handed out to one player, and called active again by a record of active purchases taken back to the save
/// before, would be given again to another player whose progress was chosen since. These are written in the same flush
/// as the purchase stops being active, and a damaged record of active purchases leaves them as they are.
/// </summary>
public sealed class DeviceGivenPurchases : IGivenPurchases
{
    public const string Domain = "CorvaneModules.InAppPurchase.Data";
    public const string Key = "GivenPurchases";

    private readonly ILocalStorageObject<GivenPurchasesData>? storage;
    private readonly GivenPurchasesData data;

    /// <param name="storage">Where the marks are kept; without one they last as long as the process.</param>
    public DeviceGivenPurchases(ILocalStorageObject<GivenPurchasesData>? storage)
    {
        this.storage = storage;
        try
        {
            data = storage?.Load() ?? new();
        }
        catch (Exception error)
            when (error
                    is CorvaneModules.JSON.JsonException
                        or InvalidCastException
                        or FormatException
                        or OverflowException
            )
        {
            EngineLog.Warning(
                "The device's marks of the store purchases handed out could not be read: " + error.Message
            );
            data = new();
        }
        data.Given = [.. (data.Given ?? []).Where(token => !string.IsNullOrEmpty(token))];
    }

    public static DeviceGivenPurchases InPreferences() =>
        new(LocalStorageJSONObject.Signed<GivenPurchasesData>(Domain, Key));

    public bool WasGiven(string token) => token.Length > 0 && data.Given.Contains(token, StringComparer.Ordinal);

    public void Add(string token)
    {
        if (token.Length == 0 || WasGiven(token))
            return;
        data.Given = GivenPurchases.Latest([.. data.Given, token]);
        storage?.Save(data);
    }
}

/// <summary>The device's marks and the player's together: a purchase that either marks was handed out.</summary>
public sealed class GivenPurchasesMarks(params IGivenPurchases[] marks) : IGivenPurchases
{
    public bool WasGiven(string token) => Array.Exists(marks, mark => mark.WasGiven(token));

    public void Add(string token)
    {
        foreach (var mark in marks)
            mark.Add(token);
    }
}
