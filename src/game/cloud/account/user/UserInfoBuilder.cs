/*
 * Describes the logged-in external account for registration and reduces that description to a
 * hash. UserRegistrator compares the hash with the stored one to decide whether a request is
 * needed.
 */
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.ExternalAccounts;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.UserSynchronization;

/// <summary>Describes the external account that is logged in; null when none is.</summary>
public interface IUserInfoBuilder
{
    UserInformationDTO? BuildUserInfo();
}

/// <summary>Tells two descriptions of an external account apart.</summary>
public interface IUserInfoHashBuilder
{
    string BuildHash(UserInformationDTO userInfo);
}

/// <inheritdoc/>
public sealed class UserInfoBuilder(IExternalAccountRepository accounts) : IUserInfoBuilder
{
    /// <summary>
    /// A valid session and a user are both required; the null given otherwise makes UserRegistrator
    /// fail without a request. Friends whose id is null are left out by OfType.
    /// </summary>
    public UserInformationDTO? BuildUserInfo() =>
        accounts.IsSessionValid() && accounts.HasValidUser() && accounts.GetUser() is { } user
            ? new()
            {
                DisplayName = user.DisplayName,
                ExternalId = user.Id,
                AccessToken = user.AccessToken,
                AccountType = user.AccountType,
                FriendIds = [.. accounts.GetFriendsUsers().Select(friend => friend.Id).OfType<string>()],
            }
            : null;
}

/// <inheritdoc/>
public sealed class UserInfoHashBuilder : IUserInfoHashBuilder
{
    /// <summary>
    /// The access token and friend ids are hashed too, so a renewed token or a new friend leads to
    /// another registration. A null friend list counts as empty.
    /// </summary>
    public string BuildHash(UserInformationDTO userInfo) =>
        RegistrationHash.Of([
            userInfo.ExternalId,
            userInfo.AccessToken,
            .. userInfo.FriendIds ?? [],
            userInfo.DisplayName,
        ]);
}
