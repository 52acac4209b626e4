namespace CorvaneModules.SeasonPass;

/// <summary>One stage column's state when the track was built, shared by its two cells.</summary>
public sealed record SeasonPassMainViewRewardProperties(
    SeasonPassRewardsConfig Rewards,
    int CurrentPoints,
    bool HasEnoughPointsToClaim,
    bool HasPurchasedSeasonPass,
    bool AlreadyClaimedFreeReward,
    bool AlreadyClaimedPremiumReward,
    IReadOnlyList<ISeasonPassChestData> ChestsData,
    int TotalStages
);

/// <summary>A cell's tap on its claim button.</summary>
public sealed record SeasonPassRewardClaimedInfo(SeasonPassRewardsCategoryEnum category, int stage);
