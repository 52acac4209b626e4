using CorvaneModules.FeatureManager;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleGames.Lives;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassRewardsController
{
    /// <summary>Claims a stage's list by its <c>Stage</c> number once the points reach it.</summary>
    SeasonPassPurchaseDTO TryClaimRewards(SeasonPassRewardsCategoryEnum category, int stage);

    event Action<SeasonPassRewardsCategoryEnum, int> RewardsClaimed;
}

/// <summary>
/// Checks a stage's claim, has its items handed out and records the stage once they are: a game closed while the shop
/// was still busy with another purchase leaves the stage to claim again rather than marked and never given. Raises the
/// lives maximum for a buyer.
/// </summary>
public sealed class SeasonPassRewardsController : ISeasonPassRewardsController
{
    private readonly ISeasonPassProgression seasonPassProgression;
    private readonly ISeasonPassFeatureDataProvider seasonPassFeatureDataProvider;
    private readonly ISeasonPassGameItemsHandler seasonPassGameItemsHandler;
    private readonly ILivesManager livesManager;
    private readonly IConfigGetter<SeasonPassConfig> seasonPassConfigGetter;
    private Dictionary<int, int>? stageToPointsMap;
    private Dictionary<int, List<SeasonPassItemRewardData>>? freeRewardsPerStage;
    private Dictionary<int, List<SeasonPassItemRewardData>>? premiumRewardsPerStage;
    private readonly HashSet<(SeasonPassRewardsCategoryEnum, int)> beingHandedOut = [];

    public SeasonPassRewardsController(
        ISeasonPassProgression seasonPassProgression,
        ISeasonPassFeatureDataProvider seasonPassFeatureDataProvider,
        ISeasonPassGameItemsHandler seasonPassGameItemsHandler,
        ILivesManager livesManager,
        IConfigGetter<SeasonPassConfig> seasonPassConfigGetter,
        IFeatureManager? featureManager
    )
    {
        this.seasonPassProgression = seasonPassProgression;
        this.seasonPassFeatureDataProvider = seasonPassFeatureDataProvider;
        this.seasonPassGameItemsHandler = seasonPassGameItemsHandler;
        this.livesManager = livesManager;
        this.seasonPassConfigGetter = seasonPassConfigGetter;
        seasonPassProgression.SeasonPassPurchased += OnSeasonPassPurchased;
        // A new season brings new stages: the next claim rebuilds the maps from the metadata then active.
        if (featureManager is not null)
            featureManager.OnFeatureListUpdated += ClearRewardsMap;
    }

    public event Action<SeasonPassRewardsCategoryEnum, int> RewardsClaimed = (_, _) => { };

    public void ClearRewardsMap() => stageToPointsMap = null;

    public SeasonPassPurchaseDTO TryClaimRewards(SeasonPassRewardsCategoryEnum category, int stage)
    {
        BuildRewardsMap();
        if (!stageToPointsMap!.TryGetValue(stage, out var points) || seasonPassProgression.GetPoints() < points)
            return new(null, false);
        if (category == SeasonPassRewardsCategoryEnum.Premium)
        {
            if (
                !seasonPassProgression.HasPurchasedSeasonPass()
                || seasonPassProgression.HasCollectedPremiumReward(stage)
            )
                return new(null, false);
        }
        else if (seasonPassProgression.HasCollectedFreeReward(stage))
            return new(null, false);
        if (!beingHandedOut.Add((category, stage)))
            return new(null, false);
        var rewards = (
            category == SeasonPassRewardsCategoryEnum.Premium ? premiumRewardsPerStage : freeRewardsPerStage
        )![stage];
        var purchase = seasonPassGameItemsHandler.Purchase(
            rewards,
            () =>
            {
                beingHandedOut.Remove((category, stage));
                seasonPassProgression.OnRewardsClaimed(category, stage);
                RewardsClaimed(category, stage);
            }
        );
        return new(purchase, true);
    }

    /// <summary>A stage number given twice keeps its first entry rather than failing every claim of the season.</summary>
    private void BuildRewardsMap()
    {
        if (stageToPointsMap is not null)
            return;
        var points = new Dictionary<int, int>();
        freeRewardsPerStage = [];
        premiumRewardsPerStage = [];
        foreach (var entry in seasonPassFeatureDataProvider.SeasonPassMetadata?.Rewards ?? [])
        {
            if (!points.TryAdd(entry.Stage, entry.Points))
                continue;
            freeRewardsPerStage[entry.Stage] = [.. entry.FreeRewards ?? []];
            premiumRewardsPerStage[entry.Stage] = [.. entry.PremiumRewards ?? []];
        }
        stageToPointsMap = points;
    }

    private void OnSeasonPassPurchased() =>
        livesManager.ChangeMaxLives(seasonPassConfigGetter.Get()?.NumberOfLivesAfterSeasonPassPurchase ?? 0);
}
