/*
 * Looks for an existing profile first and asks the player to make one only when none is usable.
 * The user settings are synchronized before the account's profile, and a valid profile ends the
 * run with true. Otherwise the edit view's answer becomes the result, and the wait message returns
 * only if that answer is true.
 */
using CorvaneModules.Localization;
using CorvaneModules.ProfileSynchronization;
using CorvaneModules.ProfileViews;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserSettings;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="ITeamProfileSynchronizer"/>
public sealed class TeamProfileSynchronizer(
    IUserSettings userSettings,
    IAccount account,
    IProfileViews profileViews,
    IDialogDisplayer dialogDisplayer
) : ITeamProfileSynchronizer
{
    public IEnumerator Synchronize(EnumeratorResult<bool> result)
    {
        yield return userSettings.SyncUserSettingsAndWaitForFinish();
        var profileResult = new EnumeratorResult<IProfile>();
        yield return account.SynchronizeProfile(profileResult);
        // A value alone is not enough: it must not be the Profile.Null object, and the account
        // must also call its profile valid.
        if (profileResult.value is { } found && !ReferenceEquals(found, Profile.Null) && account.HasValidProfile())
        {
            result.value = true;
            yield break;
        }
        // The wait message of the opening would cover the profile view and take its taps.
        dialogDisplayer.CloseWaitMessage();
        // The view fills the caller's own result, which both checks below then read.
        yield return profileViews.ShowEditView(result);
        if (result.value)
            dialogDisplayer.ShowWaitMessage();
        if (!result.value)
            yield return dialogDisplayer.ShowInfoMessage(
                L.Get("Profile needed"),
                L.Get("You can't access teams without creating a profile.")
            );
    }
}
