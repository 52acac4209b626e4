using CorvaneModules.VisualTransactions;

namespace CorvaneModules.Tournaments;

/// <summary>Gives a tournament's rewards, then shows them: a closed game never loses what it was about to show.</summary>
public interface ITournamentRewardFlow
{
    /// <summary>The final rank's rewards, once the service has presented the result; nothing for any other reply.</summary>
    IEnumerator GiveTournamentRewards(
        ITournamentLeaderboard leaderboard,
        PresentResponseResult presentResponseResult,
        List<ItemAmount> rewards,
        string analyticsTag
    );

    /// <summary>Participation, consolation or a vanished tournament's rewards, given and shown the same way.</summary>
    IEnumerator GiveOtherReward(List<ItemAmount> rewards, string analyticsTag, Action? rewardGivenLogically = null);
}

/// <inheritdoc cref="ITournamentRewardFlow"/>
/// <remarks>Whether a reward may be given at all is the caller's decision, made before it calls.</remarks>
public sealed class TournamentRewardFlow(
    ITournamentProgression progression,
    IRewardVisualizer rewardVisualizer,
    IInventoryTransactionFactory inventoryTransactionFactory
) : ITournamentRewardFlow
{
    public IEnumerator GiveTournamentRewards(
        ITournamentLeaderboard leaderboard,
        PresentResponseResult presentResponseResult,
        List<ItemAmount> rewards,
        string analyticsTag
    )
    {
        if (presentResponseResult is not (PresentResponseResult.Presented or PresentResponseResult.PreviouslyPresented))
            yield break;
        var transaction = inventoryTransactionFactory.CreateTransaction();
        transaction.Add(rewards, analyticsTag);
        Corvane.CrashSteps.Reach(Corvane.CrashSteps.TournamentRewardGiven);
        if (!progression.HasClaimedTournamentReward())
            progression.ClaimTournamentReward();
        Corvane.CrashSteps.Reach(Corvane.CrashSteps.TournamentRewardClaimed);
        if (rewards.Count > 0)
            yield return rewardVisualizer.ShowRewards(transaction, leaderboard.GetUserRank());
    }

    public IEnumerator GiveOtherReward(
        List<ItemAmount> rewards,
        string analyticsTag,
        Action? rewardGivenLogically = null
    )
    {
        var transaction = inventoryTransactionFactory.CreateTransaction();
        transaction.Add(rewards, analyticsTag);
        rewardGivenLogically?.Invoke();
        // A league whose section gives no consolation has nothing to show: a gift would open on an empty chest.
        if (rewards.Count > 0)
            yield return rewardVisualizer.ShowRewards(transaction);
    }
}
