using CorvaneModules.Localization;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>
/// Helps a teammate's request of lives or boosters once: after a help has gone out it refuses the next press even
/// before a synchronisation lists the player among the contributors. A request that has all it asked for takes no
/// more help, as the service refuses it, so its button stays grey, as a level help's does once its tries are used up.
/// </summary>
public sealed class InventoryRequestHelper(
    IRequestChatMessage requestChatMessage,
    ITeamUserAccount teamUserAccount,
    ISendHelpTeamOperation teamOperation,
    IDialogDisplayer dialogDisplayer
) : IRequestHelper
{
    private bool didSendHelp;

    public bool CanHelp() => !HasHelped() && !IsFull();

    private bool HasHelped() => didSendHelp || requestChatMessage.HasProfileContributed(teamUserAccount.MyProfileId);

    // A request whose amount is not known is not taken for full.
    private bool IsFull() =>
        requestChatMessage.AmountRequested > 0
        && requestChatMessage.AmountReceived >= requestChatMessage.AmountRequested;

    public IEnumerator SendHelp(EnumeratorResult<bool> result)
    {
        if (!CanHelp())
        {
            if (HasHelped())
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
