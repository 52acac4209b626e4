using CorvaneModules.TeamChatForRureze;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamLivesForRureze;

/// <summary>Makes the helper of a teammate's lives row: one life per request and player.</summary>
public sealed class RequestHelperFactory(
    ITeamUserAccount teamUserAccount,
    ITeamOperations teamOperations,
    IDialogDisplayer dialogDisplayer
) : IRequestHelperFactory
{
    public IRequestHelper CreateRequestHelper(IRequestChatMessage requestChatMessage) =>
        new InventoryRequestHelper(
            requestChatMessage,
            teamUserAccount,
            new SendLifeHelpTeamOperation(teamOperations),
            dialogDisplayer
        );
}
