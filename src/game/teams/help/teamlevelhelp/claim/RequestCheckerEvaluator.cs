using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>A refresh is worth it for a member with a request out, while level help is on and the chat's own rows are not showing.</summary>
public sealed class RequestCheckerEvaluator(
    ITeamLevelHelpActivation activation,
    ITeamUserAccount teamUserAccount,
    IRequestState requestState,
    IViewChatState viewChatState
)
{
    public bool ShouldUpdateRequestState() =>
        activation.IsEnabled()
        && teamUserAccount.IsTeamMember
        && !viewChatState.IsBeingViewed
        && requestState.GetState().HasActiveRequest;
}
