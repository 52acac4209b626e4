using CorvaneModules.Localization;
using CorvaneModules.MainLevels;
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>The help button of a teammate's request: plays their level once, if the player has not tried it yet.</summary>
public sealed class LevelHelpRequestHelper(
    ILevelHelpRequestChatMessage request,
    IMainLevelsManager mainLevels,
    ITeamUserAccount teamUserAccount,
    FlowFactory flowFactory,
    IDialogDisplayer dialogDisplayer
) : IRequestHelper
{
    public bool CanHelp() =>
        !request.HasProfileContributed(teamUserAccount.MyProfileId) && !request.HasReachedMaxAttempts();

    public bool IsLevelUnavailable() => request.LevelIndex >= mainLevels.NumberOfAvailableLevels;

    /// <summary>Leaves the result unset: the help's own flow reports, and the row has nothing to do after it.</summary>
    public IEnumerator SendHelp(EnumeratorResult<bool> result)
    {
        if (!CanHelp())
        {
            if (request.HasProfileContributed(teamUserAccount.MyProfileId))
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
