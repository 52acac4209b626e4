using CorvaneModules.BriskUi;
using CorvaneModules.ConsecutiveOffers;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassRewardsWidget
{
    SeasonPassRewardsColumnTemplate ColumnTemplate { get; }
    UIListPanel ScrollContainer { get; }
}

/// <summary>A strip of reward columns: each pet, each outfit, then the items two to a column.</summary>
public sealed class SeasonPassRewardsWidget : Component, ISeasonPassRewardsWidget
{
    [Authored, Required]
    private UIListPanel scrollContainer = null!;

    [Authored, Required]
    private SeasonPassRewardsColumnTemplate columnTemplate = null!;

    public SeasonPassRewardsColumnTemplate ColumnTemplate => columnTemplate;

    public UIListPanel ScrollContainer => scrollContainer;
}

/// <summary>One column of the season's strips: a prize model with its name, or one or two items.</summary>
public sealed class SeasonPassRewardsColumnTemplate : RewardStripColumn;

public sealed class SeasonPassInventoryItemRewardTemplate : RewardStripItem;

public sealed class SeasonPassSpecialItemRewardTemplate : RewardStripSpecialItem;
