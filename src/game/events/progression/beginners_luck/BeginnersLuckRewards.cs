using CorvaneModules.LiveConfiguration;
using CorvaneModules.UserSettings;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.BeginnersLuck;

/// <summary>What each tier's chest and consolation prize hold, and their grant.</summary>
public interface IBeginnersLuckRewards
{
    BeginnersLuckConfig.Reward GetReward(int tier);

    List<BeginnersLuckConfig.Reward> GetRewards();

    BeginnersLuckConfig.Reward GetConsolationPrize(int tier);

    List<BeginnersLuckConfig.Reward> GetConsolationPrize();

    void ClaimReward(int tier);

    IInventoryItemTransaction ClaimConsolationReward(int tier);

    int LastClaimedRewardTier { get; }

    bool HasClaimedConsolationPrize { get; set; }

    /// <summary>The grant of the last chest, shown later by the level-completed view; in memory only.</summary>
    IInventoryItemTransaction? RewardTransaction { get; }
}

/// <summary>
/// The instance's own lists when it has entries, else the configuration's. A grant goes into the inventory at once; the
/// counters show it when the reward flow animates the transaction.
/// </summary>
public sealed class BeginnersLuckRewards(
    IConfigGetter<BeginnersLuckConfig> configGetter,
    IBeginnersLuckFeatureHandler featureHandler,
    IUserSettings userSettings,
    IBeginnersLuckActivation activation,
    IInventoryTransactionFactory inventoryTransactionFactory
) : IBeginnersLuckRewards
{
    private IInventoryItemTransaction? rewardTransaction;

    public int LastClaimedRewardTier { get; private set; }

    public IInventoryItemTransaction? RewardTransaction => rewardTransaction;

    public bool HasClaimedConsolationPrize
    {
        get => featureHandler.InstanceCustomData?.HasClaimedConsolationPrize ?? false;
        set
        {
            if (featureHandler.InstanceCustomData is not { } data)
                return;
            data.HasClaimedConsolationPrize = value;
            userSettings.SaveLocalSettings();
        }
    }

    public List<BeginnersLuckConfig.Reward> GetRewards() =>
        activation.GetMetaData() is { Rewards.Count: > 0 } metaData ? metaData.Rewards : configGetter.Get().Rewards;

    public BeginnersLuckConfig.Reward GetReward(int tier) => BeginnersLuckConfig.Reward.Find(GetRewards(), tier);

    public List<BeginnersLuckConfig.Reward> GetConsolationPrize() =>
        activation.GetMetaData() is { ConsolationPrize.Count: > 0 } metaData
            ? metaData.ConsolationPrize
            : configGetter.Get().ConsolationPrize;

    public BeginnersLuckConfig.Reward GetConsolationPrize(int tier) =>
        BeginnersLuckConfig.Reward.Find(GetConsolationPrize(), tier);

    public void ClaimReward(int tier)
    {
        tier = Math.Min(tier, GetRewards().Count - 1);
        LastClaimedRewardTier = tier;
        rewardTransaction = inventoryTransactionFactory.CreateTransaction();
        // The tag joins the tier's index and a 1: tier 0 is BeginnersLuckReward_01.
        rewardTransaction.Add(GetReward(tier).Items, Tag("BeginnersLuckReward_", tier));
    }

    public IInventoryItemTransaction ClaimConsolationReward(int tier)
    {
        var transaction = inventoryTransactionFactory.CreateTransaction();
        transaction.Add(GetConsolationPrize(tier).Items, Tag("BeginnersLuckEndOfContent_", tier));
        HasClaimedConsolationPrize = true;
        return transaction;
    }

    private static string Tag(string prefix, int tier) =>
        prefix + tier.ToString(System.Globalization.CultureInfo.InvariantCulture) + "1";
}
