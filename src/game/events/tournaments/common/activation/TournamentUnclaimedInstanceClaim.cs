using CorvaneModules.CorvaneCloud;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.Tournaments;

/// <summary>
/// Claims the rank reward of an ended instance that this device joined and never claimed, which a cloud merge dropped
/// and carried on (<see cref="TournamentOwedShowings.CarryOnMerge"/>): the service presents its result, the reward of
/// the rank in the tier that the instance was played in is given, the tier moves, and the gift shows; the move's view
/// follows as an ended instance's (<see cref="TournamentOwedShowings.EndedTierOutcome"/>).
/// </summary>
/// <remarks>The service presents a result once, to the device that asks first, and again to that device alone: one
/// answered "presented before" was presented to another device, which gave it there, so nothing is given here. A
/// result that the service presented before it kept the device reads so on every device: one presented to this
/// device then and never claimed is not given. What the claim gives and that the instance owes nothing more go into
/// one save, so that a kill before it is kept asks again and is answered "presented", and a kill after it gives
/// nothing twice.</remarks>
/// <param name="tiers">The tournament's tiers, which the claim moves; none for a tournament without.</param>
/// <param name="rewards">The rank rewards of the carried instance in the tier it was played in.</param>
/// <param name="serverTime">The service's clock, in Unix seconds: an instance that another device ended before its
/// time is presented only once its time is up.</param>
public sealed class TournamentUnclaimedInstanceClaim(
    TournamentOwedShowings owed,
    ITournamentRequestFactory requests,
    ITournamentLeaderboardFactory leaderboards,
    ITournamentLeagueTiers? tiers,
    Func<UnclaimedTournamentInstance, ITournamentRankReward> rewards,
    IRewardVisualizer visualizer,
    IInventoryTransactionFactory transactions,
    Func<long> serverTime,
    string rewardTag
)
{
    private const string Category = "Tournaments";

    /// <summary>An instance is carried here, unclaimed, and its time is up.</summary>
    public bool Due =>
        owed.UnclaimedInstance is { } unclaimed && serverTime() >= unclaimed.Feature.CorrectedEndUnixTime;

    /// <summary>Asks the service, and claims when it presents the result here; an answer that could not be had leaves
    /// the instance for a later rest.</summary>
    public IEnumerator Run()
    {
        if (!Due || owed.UnclaimedInstance is not { } unclaimed)
            yield break;
        var id = unclaimed.Feature.Id;
        var request = requests.BuildPresentRequest(id, RequestPriority.Interactive);
        yield return request;
        var result = request is ITournamentPresentRequest { HasError: false } present
            ? present.PresentResult
            : PresentResponseResult.Unknown;
        switch (result)
        {
            case PresentResponseResult.Presented:
                yield return Claim(unclaimed, request);
                break;
            case PresentResponseResult.PreviouslyPresented or PresentResponseResult.NoValidEntry:
                Log.Info(Category, () => $"The unclaimed reward of {id} was {result} elsewhere: nothing is given here");
                Settle(id, null);
                break;
            default:
                if (request.Error == TournamentRequestError.TournamentNotFound)
                {
                    Log.Info(Category, () => $"The service no longer knows {id}: its unclaimed reward is dropped");
                    Settle(id, null);
                }
                else
                    Log.Info(Category, () => $"The unclaimed reward of {id} waits for a later rest ({result})");
                break;
        }
    }

    private IEnumerator Claim(UnclaimedTournamentInstance unclaimed, ITournamentStateRequest request)
    {
        var rank = leaderboards.BuildLeaderboardFromRequest(request).GetUserRank();
        var given = rank > 0 ? rewards(unclaimed).GetRankRewards(rank) : [];
        // Settled before the items go in, in memory, so that whatever save keeps the items keeps this with them.
        owed.UnclaimedInstanceSettled();
        var transaction = transactions.CreateTransaction();
        transaction.Add(given, rewardTag);
        Corvane.CrashSteps.Reach(Corvane.CrashSteps.TournamentRewardGiven);
        var moves = tiers is { NumberOfTiers: > 0 } && rank > 0;
        var segment = moves ? tiers!.GetSegmentForRank(rank) : LeagueSegment.Remain;
        if (moves)
            tiers!.ResolveTier(rank);
        Settle(unclaimed.Feature.Id, (segment, tiers?.CurrentTier ?? 0));
        Corvane.CrashSteps.Reach(Corvane.CrashSteps.TournamentRewardClaimed);
        Log.Info(Category, () => $"The unclaimed reward of {unclaimed.Feature.Id} for rank {rank} is given");
        if (given.Count > 0)
            yield return visualizer.ShowRewards(transaction, rank);
    }

    private void Settle(string id, (LeagueSegment Segment, int Tier)? move)
    {
        owed.UnclaimedInstanceSettled();
        owed.OweEndedTierOutcome(id, move ?? (LeagueSegment.Remain, 0));
    }
}
