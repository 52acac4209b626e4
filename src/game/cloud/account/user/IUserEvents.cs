using CorvaneModules.UserAccounts;

namespace CorvaneModules.UserSynchronization;

/// <summary>Announces what happens to the cloud user.</summary>
public interface IUserEvents
{
    /// <summary>The user is now another one, or none.</summary>
    event Action<CloudUser?> UserChanged;

    /// <summary>The same user was registered again with new details.</summary>
    event Action<CloudUser?> UserUpdated;

    /// <summary>The service no longer accepts the external account's access token.</summary>
    event Action<CloudUser?> UserExpired;
}

/// <summary>Raises the user events.</summary>
public interface IUserEventsInvoker
{
    void UserChanged(CloudUser? cloudUser);

    void UserUpdated(CloudUser? cloudUser);
}
