namespace CorvaneModules.Tournaments;

/// <summary>The qualifying goal of a competition with one, as its qualification view reads and claims it.</summary>
public interface IQualificationProgression
{
    int GetQualifyingGoalProgress();

    bool HasClaimedQualificationReward();

    /// <summary>Gives the rewards without asking whether they may be claimed: its callers do.</summary>
    void ClaimQualificationRewards(IInventoryManager inventory);
}

/// <summary>How far the qualification bar was last shown, so that the next showing fills it from there.</summary>
public interface IQualificationShownProgress
{
    int LastShownQualificationProgress { get; set; }
}
