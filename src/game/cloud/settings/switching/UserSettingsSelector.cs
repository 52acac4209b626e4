using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.RuntimeTools;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.UserSettings;

/// <summary>Settles whose progress holds when the downloaded copy is another user's than the local tables.</summary>
public interface IUserSettingsSelector
{
    IEnumerator HandleSwitchingUser(UserSettingsDTO userSettings, EnumeratorResult<LoginPickResult> enumeratorResult);
}

/// <summary>Asks the player, then either takes the account's progress and quits, or logs out again.</summary>
public sealed class UserSettingsSelector(
    ILocalDataCache local,
    ICloudDataCache cloudCache,
    IAccount account,
    IUserStore userStore,
    IUserSettingsProvider provider,
    IEngineApplication application
) : IUserSettingsSelector
{
    private const float QuitDelaySeconds = 1;

    public IEnumerator HandleSwitchingUser(
        UserSettingsDTO userSettings,
        EnumeratorResult<LoginPickResult> enumeratorResult
    )
    {
        yield return provider.ChooseUserSettingsForUserSwitch(
            local.GetPrivateSettings(),
            userSettings.PrivateSettings,
            enumeratorResult
        );
        yield return enumeratorResult.value switch
        {
            LoginPickResult.Continue => SwitchTo(userSettings),
            LoginPickResult.Cancel => account.DoLogout(new(), new LogoutOptions(SilentLogout: true)),
            _ => throw new ArgumentOutOfRangeException(nameof(enumeratorResult)),
        };
    }

    private IEnumerator SwitchTo(UserSettingsDTO record)
    {
        // The states go first: were the copy cached beside the old progress, the next patch would overwrite the account.
        local.SetPrivateSettings(record.PrivateSettings);
        local.SetPublicSettings(record.PublicSettings);
        userStore.SetAttachedUserId(record.UserId);
        local.Save();
        cloudCache.Set(record);

        yield return provider.ShowApplicationQuitView();
        FiberCtrl.Pool.Run(QuitSoon());
    }

    private IEnumerator QuitSoon()
    {
        yield return FiberHelper.WaitForRealtime(QuitDelaySeconds);
        application.Quit();
    }
}
