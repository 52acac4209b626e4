using CorvaneModules.UserSettings;

namespace CorvaneModules.InAppPurchase.Data;

/// <summary>The purchase module's part of the player's settings.</summary>
[SettingsProvider("iap", false)]
public sealed class PersistableState : IPersistableState<PersistableState>
{
    [JsonSerializable("pu")]
    [System.ComponentModel.Description("Has the player ever made any purchases")]
    [Category("Misc")]
    [Visibility(VisibilityState.Always)]
    public bool IsPayingUser { get; set; }

    /// <summary>
    /// The store tokens of the latest purchases whose items were handed out, oldest first. They live beside the items
    /// themselves, so that a record of the purchase road that a damaged save took back to an older value cannot hand
    /// them out again, and a table that was taken back loses the items and the marks together.
    /// </summary>
    [JsonSerializable("gv")]
    [System.ComponentModel.Description("Store purchases whose items were handed out")]
    [Category("Misc")]
    [Visibility(VisibilityState.Advanced)]
    public List<string> Given { get; set; } = [];

    /// <summary>A player never stops being a paying user, on any device; a purchase handed out anywhere stays so.</summary>
    public void MergeFromOther(PersistableState newest, PersistableState? last)
    {
        IsPayingUser = IsPayingUser || newest.IsPayingUser || last?.IsPayingUser == true;
        Given = GivenPurchases.Latest([.. newest.Given.Except(Given, StringComparer.Ordinal), .. Given]);
    }
}

/// <summary>Whether the player has ever paid in the store.</summary>
public interface IUser
{
    bool IsPayingUser { get; }
    void MarkAsPayingUser();
}

public sealed class User(IUserSettings userSettings) : IUser
{
    public bool IsPayingUser => userSettings.GetSettings<PersistableState>().IsPayingUser;

    public void MarkAsPayingUser()
    {
        userSettings.GetSettings<PersistableState>().IsPayingUser = true;
        userSettings.SaveLocalSettings();
    }
}
