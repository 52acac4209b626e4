/*
 * Sends one analytics event for the first settings synchronisation that follows a login. LoggedIn
 * arms a flag; the next SettingsSynced disarms it and, if the user is still logged in, reports the
 * external account's type and id.
 */
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.UserSettings;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.UserAccounts;

/// <summary>Reports the first settings synchronisation after each login.</summary>
public sealed class AccountSynchronizationEventHandler
{
    private readonly IAccount account;
    private readonly IAnalytics analytics;
    /// <summary>
    /// True from a login until the next synchronisation or Reset. Two logins followed by one
    /// synchronisation therefore send one event at most.
    /// </summary>
    private bool processSettingsSyncedEvent;

    public AccountSynchronizationEventHandler(IAccount account, IAnalytics analytics, IUserSettings userSettings)
    {
        (this.account, this.analytics) = (account, analytics);
        // Account raises LoggedIn after the whole login command, so a synchronisation that ends
        // during the login does not count.
        account.LoggedIn += () => processSettingsSyncedEvent = true;
        userSettings.SettingsSynced += OnSettingsSynced;
    }

    public void Reset() => processSettingsSyncedEvent = false;

    private void OnSettingsSynced()
    {
        if (!processSettingsSyncedEvent)
            return;
        // Disarmed before the check, so a synchronisation that finds nobody logged in uses up the
        // flag and nothing is sent until another login.
        Reset();
        if (account.IsUserLoggedIn() && account.GetExternalUser() is { } user)
            analytics.LogEvent(new ExternalAccountLoggedInAndUserSettingsSyncedEvent(user.AccountType, user.Id));
    }
}

/// <summary>A player has logged in and has their progress.</summary>
[Event("externalAccountLoggedInAndUserSettingsSynced")]
[EventDescription("Sent when user logs into Facebook or Apple, and gets the user settings synced")]
public sealed class ExternalAccountLoggedInAndUserSettingsSyncedEvent(string? accountType, string? accountId)
    : BasicEvent
{
    [EventPropertyDescription("The type of account the player has logged into - Facebook or Apple.")]
    public RequiredParam<string> AccountType { get; } = accountType;

    [EventPropertyDescription("The Id associated with the external account.")]
    public RequiredParam<string> AccountId { get; } = accountId;
}
