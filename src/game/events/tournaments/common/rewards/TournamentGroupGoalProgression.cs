/*
 * Works out which group goals a total score unlocks and which are already claimed. GetGoals
 * supplies the sorted list that the lookups index into, and the persisted state keeps just the
 * highest claimed index. Claims thus go by position in that list, not by goal.
 */
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.Tournaments;

/// <summary>Goals on the bucket's total score, each of whose rewards the player claims once.</summary>
public interface ITournamentGroupGoalProgression
{
    /// <summary>-1 while the total reaches no goal.</summary>
    int GetHighestUnlockedGroupRewardIndex(int totalScore);

    int GetHighestClaimedGoalRewardIndex();

    bool AreAllGoalsClaimed();

    List<ItemAmount> GetRewardsForGoalIndex(int index);

    void MarkGroupRewardClaimed(int index);

    /// <summary>Smallest first.</summary>
    List<TournamentGroupGoalConfig> GetGoals();

    int GetMaxGoalAmount();

    bool HasGroupGoalRewardToClaim(int totalScore);
}

/// <inheritdoc cref="ITournamentGroupGoalProgression"/>
public sealed class TournamentGroupGoalProgression(
    IGroupGoalsPersistedState state,
    IConfigGetter<ITournamentWithGroupGoalsConfig> config,
    IGroupGoalsMetaDataProvider metaData
) : ITournamentGroupGoalProgression
{
    public List<TournamentGroupGoalConfig> GetGoals()
    {
        if (metaData.GetMetaData() is not { EnableGroupGoals: true } instance)
            return [];
        // Both branches copy, so the sort leaves the instance's and the configuration's own lists
        // untouched.
        List<TournamentGroupGoalConfig> goals = instance.GroupGoals is { Count: > 0 } own
            ? [.. own]
            : [.. config.Get().GroupGoals];
        goals.Sort((a, b) => a.Amount - b.Amount);
        return goals;
    }

    public int GetHighestUnlockedGroupRewardIndex(int totalScore)
    {
        var goals = GetGoals();
        // Scans from the largest goal down: with goals 100, 250 and 500, a total of 300 stops at
        // index 1.
        for (var i = goals.Count - 1; i >= 0; i--)
            if (totalScore >= goals[i].Amount)
                return i;
        return -1;
    }

    public int GetHighestClaimedGoalRewardIndex() => state.GetHighestClaimedGroupRewardIndex();

    /// <summary>
    /// Also true without goals, as a stored -1 equals 0 - 1.
    /// </summary>
    public bool AreAllGoalsClaimed() => GetHighestClaimedGoalRewardIndex() >= GetGoals().Count - 1;

    public List<ItemAmount> GetRewardsForGoalIndex(int index) =>
        GetGoals() is var goals && index >= 0 && index < goals.Count ? goals[index].Rewards : [];

    /// <summary>
    /// Max keeps the index from falling; marking 2 also counts 0 and 1 as claimed.
    /// </summary>
    public void MarkGroupRewardClaimed(int index) =>
        state.SetHighestClaimedGroupRewardIndex(Math.Max(GetHighestClaimedGoalRewardIndex(), index));

    /// <summary>
    /// Needs at least one goal, as [^1] throws on an empty list.
    /// </summary>
    public int GetMaxGoalAmount() => GetGoals()[^1].Amount;

    public bool HasGroupGoalRewardToClaim(int totalScore) =>
        GetHighestClaimedGoalRewardIndex() < GetHighestUnlockedGroupRewardIndex(totalScore);
}
