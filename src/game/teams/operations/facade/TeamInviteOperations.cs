/*
 * Builds a new operation object for each invite action and returns the enumerator of its Execute,
 * so the invite id, friend and team data belong to one run only. The bool result is filled by the
 * operation, not here.
 */
using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <inheritdoc/>
public sealed class TeamInviteOperations(
    ITeamCloud teamCloud,
    ITeamUserAccount teamUserAccount,
    IDialogDisplayer dialogDisplayer,
    ITeamEvents teamEvents,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory
) : ITeamInviteOperations
{
    public IEnumerator Invite(ITeamUser friend, EnumeratorResult<bool> result) =>
        new SendInviteOperation(friend, teamCloud, teamUserAccount, dialogDisplayer, cloudErrorHandlerFactory).Execute(
            result
        );

    /// <summary>
    /// The team data serves twice: its name and banner fill the switch dialog, and it goes to the
    /// cloud with the invite id.
    /// </summary>
    public IEnumerator AcceptInvite(string inviteId, TeamData teamData, EnumeratorResult<bool> result) =>
        new AcceptInviteOperation(
            inviteId,
            teamData,
            teamUserAccount,
            teamCloud,
            dialogDisplayer,
            teamEvents,
            cloudErrorHandlerFactory
        ).Execute(result);

    public IEnumerator RejectInvite(string inviteId, EnumeratorResult<bool> result) =>
        new RejectInviteOperation(inviteId, teamCloud, dialogDisplayer, cloudErrorHandlerFactory).Execute(result);
}
