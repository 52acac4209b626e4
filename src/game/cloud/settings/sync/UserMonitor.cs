using CorvaneModules.UserAccounts;

namespace CorvaneModules.UserSettings;

/// <summary>Synchronises at a login, and forgets the cloud copy when it is no longer this user's.</summary>
public sealed class UserMonitor(IAccount account, UserSettingsManager store)
{
    public void Register()
    {
        account.LoggedIn += store.SyncUserSettings;
        account.LoggedOut += ForgetCloudCopy;
        account.UserChanged += _ => ForgetCloudCopy();
    }

    private void ForgetCloudCopy() => store.CloudSettings = null;
}
