using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.ExternalAccounts;

/// <summary>What every event about an external account says of its user. The access token is never part of it.</summary>
public abstract class ExternalUserRegistrationBase(ExternalUser user)
{
    [EventPropertyDescription("The user's id at the external account provider.")]
    public RequiredParam<string> ExternalId { get; } = user.Id ?? "";

    [EventPropertyDescription("The kind of external account, such as facebook or apple.")]
    public RequiredParam<string> AccountType { get; } = user.AccountType ?? "";

    [EventPropertyDescription("The user's e-mail address, when the provider gives one.")]
    public OptionalParam<string> Email { get; } = user.Email;

    [EventPropertyDescription("The user's display name.")]
    public OptionalParam<string> Name { get; } = user.DisplayName;
}

/// <summary>The player logged in with an external account.</summary>
[Event("externalUserRegistered"), EventCategory("ExternalAccounts")]
[EventDescription("Sent when the player logged in with an external account through the game.")]
public sealed class ExternalUserRegisteredEvent(ExternalUser user) : ExternalUserRegistrationBase(user);

/// <summary>The player logged out of an external account.</summary>
[Event("externalUserDeregistered"), EventCategory("ExternalAccounts")]
[EventDescription("Sent when the player logged out of an external account through the game.")]
public sealed class ExternalUserDeregisteredEvent(ExternalUser user) : ExternalUserRegistrationBase(user);

/// <summary>An external account's session ended outside the game and the game followed.</summary>
[Event("externalUserDeregisteredExternally"), EventCategory("ExternalAccounts")]
[EventDescription(
    "Sent when the session of an external account ended outside the game, for example when the access was withdrawn in the provider's settings, and the game logged out silently."
)]
public sealed class ExternalUserDeregisteredExternallyEvent(ExternalUser user) : ExternalUserRegistrationBase(user);
