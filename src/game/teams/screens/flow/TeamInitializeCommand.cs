/*
 * Checks the connection, the profile and the team in that order and stops at the first that fails.
 * The result starts as false and turns true only at the very end, so each early exit counts as a
 * refusal. Team events are raised only after a successful synchronization, with the change told
 * before the initialization.
 */
using CorvaneModules.Localization;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="ITeamInitializeCommand"/>
public sealed class TeamInitializeCommand(
    IDialogDisplayer dialogDisplayer,
    IInternetConnectionStatus internetConnectionStatus,
    ITeamProfileSynchronizer teamProfileSynchronizer,
    ITeamSynchronizer teamSynchronizer,
    ITeamEvents teamEvents
) : ITeamInitializeCommand
{
    public IEnumerator Run(EnumeratorResult<bool> result)
    {
        result.value = false;
        if (!internetConnectionStatus.IsConnected)
        {
            yield return dialogDisplayer.ShowInfoMessage(
                L.Get("Error"),
                L.Get("You need to be connected to the internet to use this feature.")
            );
            yield break;
        }
        var profile = new EnumeratorResult<bool>();
        yield return teamProfileSynchronizer.Synchronize(profile);
        if (!profile.value)
            yield break;
        // If no result is filled in, the value stays null, which the pattern below treats like an
        // unsuccessful synchronization.
        var team = new EnumeratorResult<ITeamSynchronizeResult>();
        yield return teamSynchronizer.Synchronize(team);
        // A failed read says nothing here: the synchronisation's error handling has spoken.
        if (team.value is not { WasSuccessful: true })
            yield break;
        if (team.value.TeamChanged)
            teamEvents.OnTeamChangedSinceLastSync();
        teamEvents.OnTeamsInitialized();
        result.value = true;
    }
}
