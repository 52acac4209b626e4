/*
 * Carries the settings' questions and notices to the player. An incompatibility is only noted in
 * the shared state for IncompatibleVersionPlacement to show, while the other two methods are
 * coroutines that last until the player has answered. A user switch leads from a notice to a
 * comparison of both saves.
 */
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.Localization;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserSettings;

namespace Moravel.UserSettings;

/// <inheritdoc/>
public sealed class UserSettingsProvider(
    IUserSettingsProviderViewFactory viewFactory,
    IBasicDialogViewController dialogs,
    IAccount account,
    IIncompatibilityState incompatibilityState
) : IUserSettingsProvider
{
    /// <summary>
    /// Checked in order, so an account logged in to both platforms is named as Facebook.
    /// </summary>
    private string AccountType =>
        account.IsLoggedInToPlatform("facebook") ? "Facebook"
        : account.IsLoggedInToPlatform("apple") ? "Apple"
        : L.Get("Unknown");

    public void ShowIncompatibilityInfo(string? minCompatibleVersion)
    {
        incompatibilityState.ShouldShowIncompatibleView = true;
        incompatibilityState.MinRequiredVersion = minCompatibleVersion;
    }

    public IEnumerator ShowApplicationQuitView()
    {
        var dialog = dialogs.ShowBasicDialogView(
            L.Get("Switched user"),
            L.Get("The game will now close. Please reopen the game"),
            L.Get("Ok")
        );
        yield return dialogs.WaitForClosingResult(dialog, new());
    }

    public IEnumerator ChooseUserSettingsForUserSwitch(
        Hashtable? localPrivateSettings,
        Hashtable? remotePrivateSettings,
        EnumeratorResult<LoginPickResult> result
    )
    {
        UserSettingsDiffView? comparison = null;
        var notice = viewFactory.ShowUserSettingsSecondaryLoginView(AccountType);
        // Closing the notice and setting the comparison happen in one call, so the first loop
        // below, when it next looks, finds the comparison and doesn't take the closed notice for a
        // refusal. A repeated click reuses the comparison.
        notice.OnShowDiffClicked += () =>
        {
            notice.Close(0);
            comparison ??= viewFactory.ShowUserSettingsDiffView(
                SettingsState.From(localPrivateSettings),
                SettingsState.From(remotePrivateSettings)
            );
        };

        // A change of screen may close either view over the player's head; that must not cost the local progress.
        while (comparison is null && notice.IsAlive() && notice.ClosingResult is null)
            yield return null;
        while (comparison.IsAlive() && comparison.ClosingResult is null)
            yield return null;
        // Continue comes only from a comparison closed with that pick; no comparison, or one that
        // vanished without a result, counts as Cancel.
        result.value = comparison?.ClosingResult as LoginPickResult? ?? LoginPickResult.Cancel;

        // >> on Cancel, close the authentication result view and the login view when they are open
    }
}
