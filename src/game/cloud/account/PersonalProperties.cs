/*
 * Gathers what is known of the player from the account's profile, the external user, the Facebook
 * cache and the device. No value is stored here: each property asks its source when read, and is
 * null when the account has no profile or external user to ask. Login, logout and a profile sync
 * all raise one event without arguments, after which listeners read the properties again.
 */
using CorvaneModules.Facebook;
using CorvaneModules.Privacy;
using CorvaneModules.ProfileSynchronization;
using CorvaneModules.SystemInformation;
using CorvaneModules.UserAccounts;

namespace Moravel.PersonalData;

/// <summary>Answers the privacy module's questions from the account and the device, anew at every access.</summary>
public sealed class PersonalProperties : IPersonalProperties
{
    private readonly IAccount account;
    private readonly ISystemInfo systemInfo;
    private readonly IFacebookCache facebookCache;

    public PersonalProperties(IAccount account, ISystemInfo systemInfo, IFacebookCache facebookCache)
    {
        (this.account, this.systemInfo, this.facebookCache) = (account, systemInfo, facebookCache);
        account.LoggedIn += Announce;
        account.LoggedOut += Announce;
        account.ProfileSynced += Announce;
    }

    /// <summary>
    /// Starts with an empty handler, so Announce can raise it before anyone listens.
    /// </summary>
    public event Action AnyValueUpdated = delegate { };

    public string? ProfileName => Profile?.Name;
    public string? Country => Profile?.Country;
    public string? ExternalId => account.GetExternalUser()?.Id;
    public string? Email => account.GetExternalUser()?.Email;
    public string? FirstName => account.GetExternalUser()?.FirstName;
    /// <summary>
    /// Comes from the Facebook cache, unlike the first name beside it.
    /// </summary>
    public string? LastName => facebookCache.GetFacebookUser().LastName;
    public string? DisplayName => account.GetExternalUser()?.DisplayName;
    public string? AccountType => account.GetExternalUser()?.AccountType;
    public string? AdvertisingId => systemInfo.GetAdvertisingId();
    public string? DeviceId => systemInfo.GetDeviceId();
    public string? IdentifierForVendor => systemInfo.GetIfv();

    /// <summary>
    /// GetProfile is called only once the account confirms a valid profile; otherwise name and
    /// country are null.
    /// </summary>
    private IProfile? Profile => account.HasValidProfile() ? account.GetProfile() : null;

    private void Announce() => AnyValueUpdated();
}
