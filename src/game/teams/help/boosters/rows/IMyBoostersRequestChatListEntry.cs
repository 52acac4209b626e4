namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>The player's own booster request, claimed from its button.</summary>
public interface IMyBoostersRequestChatListEntry : IBoostersRequestChatListEntry
{
    event Action ClaimPressed;

    void GrayOutClaimButton();

    void EnableClaimButton();
}
