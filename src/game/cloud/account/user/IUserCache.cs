using CorvaneModules.UserAccounts;

namespace CorvaneModules.UserSynchronization;

/// <summary>The registered user, if the player has logged in.</summary>
public interface IUserCache
{
    bool HasValidUser();

    CloudUser? GetUser();
}
