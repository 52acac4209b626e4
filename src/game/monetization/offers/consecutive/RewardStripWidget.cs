using CorvaneModules.BriskUi;

namespace CorvaneModules.ConsecutiveOffers;

/// <summary>A sideways strip of reward columns, as the views that embed one read it.</summary>
public interface IRewardStripWidget<out TColumn>
    where TColumn : RewardStripColumn
{
    /// <summary>The hidden column that every column of the strip is copied from.</summary>
    TColumn ColumnTemplate { get; }

    UIListPanel ScrollContainer { get; }
}

/// <summary>
/// The component of a reward strip: its list and its column template. Each feature names the template's field in
/// its own words, so the field stays with the feature and this holds the rest.
/// </summary>
[Authored]
public abstract class RewardStripWidget<TColumn> : Component, IRewardStripWidget<TColumn>
    where TColumn : RewardStripColumn
{
    private UIListPanel scrollContainer = null!;

    public abstract TColumn ColumnTemplate { get; }

    public UIListPanel ScrollContainer => scrollContainer;
}
