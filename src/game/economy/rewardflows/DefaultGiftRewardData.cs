using CorvaneModules.VisualTransactions;

namespace CorvaneModules.CommonRewardFlows;

/// <summary>How grand a gift looks. The numbers are stored in configuration.</summary>
public enum GiftRewardTier
{
    Silver = 0,
    Gold = 1,
    Bronze = 2,
    Diamond = 3,
}

/// <summary>Rewards shown as a gift that the player opens.</summary>
public sealed class DefaultGiftRewardData : IRewardData
{
    public GiftRewardTier RewardTier { get; set; } = GiftRewardTier.Bronze;
    public bool TapToOpen { get; set; } = true;
    public bool BlockOtherViews { get; set; } = true;
    public IInventoryItemTransaction? Transaction { get; set; }
}
