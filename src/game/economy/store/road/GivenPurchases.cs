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
