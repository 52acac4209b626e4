/*
 * Turns account logins and logouts into analytics events. A login goes to both services, while the
 * two kinds of logout go to IAnalytics alone. ExternalAccountRepository calls it once a login or
 * logout has succeeded.
 */
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;

namespace CorvaneModules.ExternalAccounts;

/// <summary>Tells analytics that a player connected or disconnected an external account.</summary>
public interface IAnalyticsReporter
{
    void ReportUserRegisteredEvent(ExternalUser user);

    void ReportUserDeregisteredEvent(ExternalUser? user);

    void ReportUserDeregisteredExternallyEvent(ExternalUser? user);
}

/// <inheritdoc cref="IAnalyticsReporter"/>
public sealed class AnalyticsReporter(IAnalytics analytics, IExternalAnalytics externalAnalytics) : IAnalyticsReporter
{
    public const string UserRegistered = "user_registered";

    public void ReportUserRegisteredEvent(ExternalUser user)
    {
        // This event carries the id, e-mail and name where known; the external service below gets
        // only the account type.
        analytics.LogEvent(new ExternalUserRegisteredEvent(user));
        externalAnalytics.Track(UserRegistered, user.AccountType);
    }

    /// <summary>
    /// The account may have had no user to give before the logout; a null becomes a client error
    /// event with the stack trace, so the logout still leaves a record.
    /// </summary>
    public void ReportUserDeregisteredEvent(ExternalUser? user) =>
        analytics.LogEvent(
            user is null
                ? new ClientErrorEvent("ExternalUserLogoutNoUser", Environment.StackTrace)
                : new ExternalUserDeregisteredEvent(user)
        );

    public void ReportUserDeregisteredExternallyEvent(ExternalUser? user) =>
        analytics.LogEvent(
            user is null
                ? new ClientErrorEvent("ExternalUserLogoutExternallyNoUser", Environment.StackTrace)
                : new ExternalUserDeregisteredExternallyEvent(user)
        );
}
