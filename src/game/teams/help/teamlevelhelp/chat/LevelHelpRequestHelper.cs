using CorvaneModules.Localization;
using CorvaneModules.MainLevels;
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>
/// The help button of a teammate's request: plays their level once, if the player has not tried it yet. A try whose
/// report has not reached the service yet counts as tried, as the service will hear of it at the next start.
/// </summary>
public sealed class LevelHelpRequestHelper(
    ILevelHelpRequestChatMessage request,
    IMainLevelsManager mainLevels,
    ITeamUserAccount teamUserAccount,
    FlowFactory flowFactory,
    IDialogDisplayer dialogDisplayer,
    IPersistedAttemptHandler persistedAttempts
) : IRequestHelper
{
    public bool CanHelp() => !HasTried() && !request.HasReachedMaxAttempts();

    private bool HasTried() =>
        request.HasProfileContributed(teamUserAccount.MyProfileId) || persistedAttempts.IsKept(request.Id);

    public bool IsLevelUnavailable() => request.LevelIndex >= mainLevels.NumberOfAvailableLevels;

    /// <summary>Leaves the result unset: the help's own flow reports, and the row has nothing to do after it.</summary>
    public IEnumerator SendHelp(EnumeratorResult<bool> result)
    {
        if (!CanHelp())
        {
            if (HasTried())
                yield return dialogDisplayer.ShowInfoMessage(
                    L.Get("Already helped"),
                    L.Get("You already helped this member with their request. You can only help once for each request.")
                );
            yield break;
        }
        if (IsLevelUnavailable() || request.Sender is not { } requester)
            yield break;
        flowFactory.CreateTeamLevelHelpFlow(new(request.Id, request.LevelIndex, requester)).Run();
    }
}
