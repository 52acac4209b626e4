using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.ProfileSynchronization;

/// <summary>Reports what the player did to the profile.</summary>
public interface IAnalyticsReporter
{
    void ProfileCreated(string? profileId, string? profileName, Avatar? avatar);

    void ProfileUpdated(string? profileId, string? profileName, Avatar? avatar);
}

/// <inheritdoc/>
public sealed class AnalyticsReporter(IAnalytics analytics) : IAnalyticsReporter
{
    public void ProfileCreated(string? profileId, string? profileName, Avatar? avatar) =>
        analytics.LogEvent(new ProfileCreatedEvent(profileId, profileName ?? "", avatar?.Id, avatar?.Type));

    // A league joined before the player chose a name made the profile without one: its name is then empty, as the
    // avatar of a profile without one is the empty avatar, and the event still names it.
    public void ProfileUpdated(string? profileId, string? profileName, Avatar? avatar) =>
        analytics.LogEvent(new ProfileEditedEvent(profileId, profileName ?? "", avatar?.Id, avatar?.Type));
}

/// <summary>Names the profile that an event is about.</summary>
public abstract class ProfileEventBase(string? profileId, string? profileName, string? avatarId, string? avatarType)
    : BasicEvent
{
    [EventPropertyDescription("The ID of the profile.")]
    public RequiredParam<string> ProfileId { get; } = new(profileId);

    [EventPropertyDescription("The profile's name, as chosen by the user.")]
    public RequiredParam<string> ProfileName { get; } = new(profileName);

    [EventPropertyDescription("The avatar's ID: one of the game's avatars, or the player's Facebook ID.")]
    public RequiredParam<string> ProfileAvatarId { get; } = new(avatarId);

    [EventPropertyDescription("Where the avatar comes from: game or facebook.")]
    public RequiredParam<string> ProfileAvatarType { get; } = new(avatarType);
}

[Event("profileCreated")]
[EventDescription("Used to report when a player creates a profile.")]
public sealed class ProfileCreatedEvent(string? profileId, string? profileName, string? avatarId, string? avatarType)
    : ProfileEventBase(profileId, profileName, avatarId, avatarType);

[Event("profileEdited")]
[EventDescription("Used to report when a player edits a profile.")]
public sealed class ProfileEditedEvent(string? profileId, string? profileName, string? avatarId, string? avatarType)
    : ProfileEventBase(profileId, profileName, avatarId, avatarType);
