namespace CorvaneModules.TeamChatForRureze;

/// <summary>Claims what teammates gave for the player's own request.</summary>
public interface IRequestClaimer
{
    /// <summary>The result is true once the claim succeeded.</summary>
    IEnumerator TryClaimRequest(EnumeratorResult<bool> result);
}
