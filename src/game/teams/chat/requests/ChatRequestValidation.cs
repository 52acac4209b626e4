using CorvaneModules.Localization;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>
/// A new request of lives or boosters waits for the cooldown, and for the player to claim boosters that teammates have
/// already given enough for; then a press shows that request and says so.
/// </summary>
public sealed class ChatRequestValidation(
    ITeamUserAccount teamUserAccount,
    ICooldown cooldown,
    IChat chat,
    IChatListWidgetController chatListWidgetController,
    IDialogDisplayer dialogDisplayer
) : IValidation
{
    public bool IsValid() => !cooldown.IsActive() && FindClaimableBoosterRequest() is null;

    public IEnumerator ShowInvalidReason()
    {
        // The button's countdown already says how long.
        if (cooldown.IsActive())
            yield break;
        if (FindClaimableBoosterRequest() is not { } claimable)
            yield break;
        chatListWidgetController.JumpToMessage(claimable);
        yield return dialogDisplayer.ShowInfoMessage(
            L.Get("Claim Boosters"),
            L.Get("You need to claim boosters from your current request before making a new one.")
        );
    }

    private IBoostersRequestChatMessage? FindClaimableBoosterRequest()
    {
        var myId = teamUserAccount.MyTeamUser.Id;
        return chat.GetAllMessages()
            .OfType<IBoostersRequestChatMessage>()
            .FirstOrDefault(message =>
                message.Type == ChatMessageType.BoosterRequest
                && string.Equals(message.Sender?.Id, myId, StringComparison.Ordinal)
                && message.HasReceivedMinimumHelps()
            );
    }
}
