/*
 * Turns the two ends of a user switch into analytics events: taking the account's progress logs
 * loginSwitchUser, and keeping the device's progress logs loginCancelSwitchUser. The reporter
 * decides nothing itself; UserSettingsSelectorAnalyticsDecorator picks the method from the
 * player's answer and passes the id found in the downloaded record.
 */
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.UserSettings;

/// <summary>Logs how a switch of user ended.</summary>
public interface IAnalyticsReporter
{
    void LogRestartGameAfterUserSwitchEvent(string newUserId);

    void LogLoginCancelledEvent(string newUserId);
}

/// <inheritdoc/>
public sealed class AnalyticsReporter(IAnalytics analytics) : IAnalyticsReporter
{
    /// <summary>
    /// Logged when the player continues, while the game is still running and about to quit.
    /// </summary>
    public void LogRestartGameAfterUserSwitchEvent(string newUserId) =>
        analytics.LogEvent(new LoginSwitchUserEvent(newUserId));

    public void LogLoginCancelledEvent(string newUserId) =>
        analytics.LogEvent(new LoginCancelSwitchUserEvent(newUserId));
}

/// <summary>The player took the account's progress.</summary>
[Event("loginSwitchUser"), EventCategory("UserSettings")]
[EventDescription(
    "Logged after user logged in to another user than previously logged into, and chose to continue the login flow."
)]
public sealed class LoginSwitchUserEvent(string newUserId) : BasicEvent
{
    [EventPropertyDescription("The id of the newly logged in user")]
    public RequiredParam<string> NewUserId { get; } = newUserId;
}

/// <summary>The player kept the progress on this device.</summary>
[Event("loginCancelSwitchUser"), EventCategory("UserSettings")]
[EventDescription(
    "Logged after user logged in to another user than previously logged into, and chose to cancel the login flow."
)]
public sealed class LoginCancelSwitchUserEvent(string newUserId) : BasicEvent
{
    /// <summary>
    /// This is the account the player turned down, not the user whose progress stays on the device.
    /// </summary>
    [EventPropertyDescription("The id of the user that was not logged in to")]
    public RequiredParam<string> NewUserId { get; } = newUserId;
}
