/*
 * Defines the outcomes of help requests and claims: an interface for each kind of outcome and a
 * generic class behind it. The classes inherit the return code and error text from
 * CloudRequestResult and add what the particular call produced. Callers should check
 * DidCompleteWithoutErrors, since the added values do not themselves tell success from failure.
 */
using CorvaneModules.CorvaneCloud;

namespace CorvaneModules.Teams;

public interface IRequestHelpsRequestResult : ICloudRequestResult
{
    /// <summary>Empty when the reply named no request.</summary>
    string CreatedRequestId { get; }
}

public interface IRequestLevelHelpsRequestResult : IRequestHelpsRequestResult
{
    /// <summary>None when the reply held no request.</summary>
    ILevelHelpRequestChatMessage? CreatedLevelHelpRequest { get; }
}

public interface IClaimBoostersRequestResult : ICloudRequestResult
{
    /// <summary>Each received booster with the seconds of unlimited use that the helps reached; none below the first tier.</summary>
    List<ItemAmount> GetBoostersToClaim();
}

public interface IClaimLevelHelpsRequestResult : ICloudRequestResult;

public interface IGetActiveLevelHelpRequestResult : ICloudRequestResult
{
    /// <summary>None when the player has no open request.</summary>
    ILevelHelpRequestChatMessage? RequestMessage { get; }
}

/// <summary>
/// The id is passed in separately; the response supplies just the return code and error text.
/// </summary>
public sealed class RequestLivesRequestResult<T>(string createdRequestId, ICloudResponseGeneric<T> response)
    : CloudRequestResult<T>(response),
        IRequestHelpsRequestResult
{
    public string CreatedRequestId { get; } = createdRequestId;
}

public sealed class RequestBoostersRequestResult<T>(string createdRequestId, ICloudResponseGeneric<T> response)
    : CloudRequestResult<T>(response),
        IRequestHelpsRequestResult
{
    public string CreatedRequestId { get; } = createdRequestId;
}

public sealed class RequestLevelHelpRequestResult<T>(
    ILevelHelpRequestChatMessage? created,
    ICloudResponseGeneric<T> response
) : CloudRequestResult<T>(response), IRequestLevelHelpsRequestResult
{
    public ILevelHelpRequestChatMessage? CreatedLevelHelpRequest { get; } = created;
    /// <summary>
    /// Derived from the message, so a reply without one gives an empty id and the two cannot
    /// disagree.
    /// </summary>
    public string CreatedRequestId => CreatedLevelHelpRequest?.Id ?? "";
}

public sealed class ClaimLevelHelpsRequestResult<T>(ICloudResponseGeneric<T> response)
    : CloudRequestResult<T>(response),
        IClaimLevelHelpsRequestResult;

public sealed class GetActiveLevelHelpRequestResult<T>(
    ILevelHelpRequestChatMessage? message,
    ICloudResponseGeneric<T> response
) : CloudRequestResult<T>(response), IGetActiveLevelHelpRequestResult
{
    /// <summary>
    /// Null does not by itself mean an error; the return code tells a failed call from a player
    /// without an open request.
    /// </summary>
    public ILevelHelpRequestChatMessage? RequestMessage { get; } = message;
}

/// <summary>What a claimed booster request earned: the highest tier that the received helps reached.</summary>
public sealed class ClaimBoostersRequestResult<T>(
    List<InventoryItem> items,
    int receivedHelps,
    List<BoosterRequestTier> tiers,
    ICloudResponseGeneric<T> response
) : CloudRequestResult<T>(response), IClaimBoostersRequestResult
{
    /// <summary>
    /// Copying the lists keeps later additions or removals by the caller from changing the claim.
    /// The tier objects themselves are still shared.
    /// </summary>
    private readonly List<InventoryItem> items = [.. items];
    private readonly List<BoosterRequestTier> tiers = [.. tiers];

    /// <summary>
    /// With tiers of 3, 6 and 10 helps for 2, 5 and 10 minutes, 7 helps skip the last tier, reach
    /// the middle one and give 5 * 60 = 300 seconds of each booster. With 2 helps no tier is
    /// reached and the list is empty.
    /// </summary>
    public List<ItemAmount> GetBoostersToClaim()
    {
        var seconds = 0;
        // Going backwards finds the highest tier first, provided the tiers ascend by helps;
        // nothing here sorts them.
        for (var i = tiers.Count - 1; i >= 0; i--)
            if (tiers[i].Helps <= receivedHelps)
            {
                // Tiers are in minutes, while the claimed amounts are in seconds.
                seconds = tiers[i].UnlimitedDuration * 60;
                break;
            }
        // A reached tier with a duration of 0 also gives an empty list, not items with a zero
        // amount.
        return seconds <= 0 ? [] : [.. items.Select(item => new ItemAmount(item.Value, seconds))];
    }
}
