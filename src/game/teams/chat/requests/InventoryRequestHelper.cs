using CorvaneModules.Localization;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>
/// Helps a teammate's request of lives or boosters once: after a help has gone out it refuses the next press even
/// before a synchronisation lists the player among the contributors.
/// </summary>
public sealed class InventoryRequestHelper(
    IRequestChatMessage requestChatMessage,
    ITeamUserAccount teamUserAccount,
    ISendHelpTeamOperation teamOperation,
    IDialogDisplayer dialogDisplayer
) : IRequestHelper
{
    private bool didSendHelp;

    public bool CanHelp() => !didSendHelp && !requestChatMessage.HasProfileContributed(teamUserAccount.MyProfileId);

    public IEnumerator SendHelp(EnumeratorResult<bool> result)
    {
        if (!CanHelp())
        {
            yield return dialogDisplayer.ShowInfoMessage(
                L.Get("Already helped"),
                L.Get("You already helped this member with their request. You can only help once for each request.")
            );
            yield break;
        }
        yield return teamOperation.Execute(requestChatMessage.Id, result);
        if (result.value)
            didSendHelp = true;
    }
}
