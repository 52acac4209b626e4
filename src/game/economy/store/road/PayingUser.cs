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

    /// <summary>A player never stops being a paying user, on any device.</summary>
    public void MergeFromOther(PersistableState newest, PersistableState? last) =>
        IsPayingUser = IsPayingUser || newest.IsPayingUser || last?.IsPayingUser == true;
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
