/*
 * Builds a new operation for each edit or removal and returns its routine, which answers through
 * the caller's result.
 */
using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <inheritdoc/>
public sealed class TeamEditOperations(
    ITeamCloud teamCloud,
    ITeamUserAccount teamUserAccount,
    IDialogDisplayer dialogDisplayer,
    ITeamEvents teamEvents,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory
) : ITeamEditOperations
{
    /// <summary>
    /// The validation comes from the caller, unlike in team creation, so the rules applied are
    /// those the caller chose.
    /// </summary>
    public IEnumerator EditTeam(TeamSettings teamSettings, IValidation validation, EnumeratorResult<bool> result) =>
        new TeamEditOperation(
            teamSettings,
            validation,
            dialogDisplayer,
            teamCloud,
            teamUserAccount,
            teamEvents,
            cloudErrorHandlerFactory
        ).Execute(result);

    public IEnumerator RemoveMemberFromTeam(ITeamUser member, EnumeratorResult<bool> result) =>
        new RemoveMemberOperation(member, teamCloud, dialogDisplayer, cloudErrorHandlerFactory).Execute(result);
}
