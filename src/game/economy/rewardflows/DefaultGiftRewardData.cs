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

/// <summary>Rewards that were granted and are to be shown: the items fly from a grid into their counters.</summary>
public class DefaultRewardData : IRewardData
{
    /// <summary>The granted items; the default flows take an inventory item transaction.</summary>
    public IVisualTransaction? Transaction { get; set; }

    /// <summary>Whether the reward view hides the views below it.</summary>
    public bool BlockOtherViews { get; set; }
}

/// <summary>
/// Rewards shown as a gift that the player opens. Its <see cref="BlockOtherViews"/> is its own, apart from the base
/// record's flag of that name, which a holder of a <see cref="DefaultRewardData"/> sees.
/// </summary>
public sealed class DefaultGiftRewardData : DefaultRewardData
{
    public GiftRewardTier RewardTier { get; set; } = GiftRewardTier.Bronze;
    public bool TapToOpen { get; set; } = true;
    public string? RewardText { get; set; }
    public new bool BlockOtherViews { get; set; } = true;

    /// <summary>Read by the game's gift flow, which then offers to double the rewards.</summary>
    public bool CanDoubledUp { get; set; }
}
