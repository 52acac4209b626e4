/*
 * Keeps a stored block on synchronisation in step with what the service answers. An incompatible
 * response stores the required version, informs the player and raises the status event; at boot
 * the installed version is compared with the stored one, which lifts the block or shows the
 * information again. A logout lifts it as well, once LogoutListener has been registered. The block
 * itself lives in the store, so this class keeps no copy of it.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.Foundation;
using CorvaneModules.JSON;
using CorvaneModules.SystemInformation;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.UserSettings;

/// <summary>Hears of what makes this version incompatible, or compatible again.</summary>
public interface ICompatibility
{
    void UpdateState(Result response);

    void OnLogout();
}

/// <summary>Stops the synchronisation when the service finds this version too old, until an update or a logout.</summary>
public sealed class CompatibilityHandler : ICompatibility, ICompatibilityStatus
{
    private readonly IUserSettingsProvider provider;
    private readonly ICompatabilityStore store;
    private readonly ISystemInfo systemInfo;

    public CompatibilityHandler(
        IUserSettingsProvider provider,
        ICompatabilityStore store,
        ISystemInfo systemInfo,
        IApplicationLifeCycleEvents lifeCycle
    )
    {
        this.provider = provider;
        this.store = store;
        this.systemInfo = systemInfo;
        lifeCycle.BootCompleted += CheckInstalledVersion;
    }

    public event Action<CompatibilityStatus>? CompatibilityStatusUpdated;

    public CompatibilityStatus GetCompatibilityStatus() => new(store.IsCompatible(), store.GetMinCompatibleVersion());

    public void UpdateState(Result response)
    {
        // While a block stands, further incompatible responses are ignored, so the player is not
        // informed again at each one and the first required version stays.
        if (response.ReturnCode != ReturnCode.Incompatible || !store.IsCompatible())
            return;
        var required = JsonText.ParseTable(response.ResponseBody)?["minCompatibleVersion"] as string;
        // Stored before the event is raised, because the status handed to listeners is read back
        // from the store.
        store.SetIncompatible(required);
        provider.ShowIncompatibilityInfo(required);
        CompatibilityStatusUpdated?.Invoke(GetCompatibilityStatus());
    }

    public void OnLogout() => Unblock();

    private void CheckInstalledVersion()
    {
        if (store.GetMinCompatibleVersion() is not { Length: > 0 } required)
            return;
        // An equal version is enough: with "2.5.0" required, 2.5.0 unblocks and 2.4.0 shows the
        // information again.
        if (new VersionName(systemInfo.GetVersionName()).IsGreaterThanOrEquals(new VersionName(required)))
            Unblock();
        else
            provider.ShowIncompatibilityInfo(required);
    }

    private void Unblock()
    {
        // Listeners are told at each logout, even when nothing was blocked.
        store.Clear();
        CompatibilityStatusUpdated?.Invoke(GetCompatibilityStatus());
    }
}

/// <summary>Lifts the block at a logout, since it came from that account's settings.</summary>
public sealed class LogoutListener(IAccount account, ICompatibility compatibility)
{
    public void Register() => account.LoggedOut += compatibility.OnLogout;
}
