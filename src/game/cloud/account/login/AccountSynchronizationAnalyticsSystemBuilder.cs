/*
 * Starts the account's analytics by constructing their event handler, and returns an empty record
 * as the system.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.Foundation;
using CorvaneModules.UserSettings;

namespace CorvaneModules.UserAccounts;

/// <summary>The account's analytics only listen, and offer nothing.</summary>
public sealed record AccountSynchronizationAnalyticsSystem : ISystem;

/// <summary>Starts the account's analytics.</summary>
public sealed class AccountSynchronizationAnalyticsSystemBuilder(
    IAccount account,
    IAnalytics analytics,
    IUserSettings userSettings
) : SystemBuilder<AccountSynchronizationAnalyticsSystem>
{
    public override AccountSynchronizationAnalyticsSystem Build()
    {
        // The handler needs no reference here: its constructor subscribes to the account and the
        // settings, and those events keep it alive.
        _ = new AccountSynchronizationEventHandler(account, analytics, userSettings);
        return new();
    }
}
