namespace CorvaneModules.TeamChatForRureze;

/// <summary>The player's own request, from which they claim what teammates gave.</summary>
public interface IMyRequestChatListEntry : IRequestChatListEntry
{
    event Action ClaimPressed;

    void GrayOutClaimButton();

    void EnableClaimButton();
}
