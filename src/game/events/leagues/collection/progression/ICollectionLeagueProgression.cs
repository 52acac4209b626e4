using Corvane;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>The player's score in the running instance: the qualifying goal, then the pieces that wait to be sent.</summary>
/// <remarks>While nothing counts (no instance, or a teammate's level) everything reads as empty, except that the
/// qualification reward reads as claimed so that nothing offers it.</remarks>
public interface ICollectionLeagueProgression : ITournamentProgressionMaximumRank
{
    event Action QualificationRewardClaimed;

    void AddProgress(int value);

    bool HasQualified();

    int GetQualifyingGoalProgress();

    int GetPendingLeagueProgress();

    void ClearPendingLeagueProgress();

    /// <summary>Takes off what a request carried to the service; what was won meanwhile stays pending.</summary>
    void RemoveSentProgress(int sent);

    bool HasClaimedQualificationReward();

    bool CanClaimQualificationReward();

    void ClaimQualificationRewards(IInventoryManager inventory);

    List<ItemAmount> GetQualificationRewards();

    List<ItemAmount> GetRankRewards(int rank, int tier);

    int GetRankRewardIndex(int rank, int tier);
}
