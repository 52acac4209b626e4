/*
 * Holds one day's number, rewards and reward grid, and leaves its look to an optional extension.
 * Initialize must come first: Day is 0 until then, and DailyRewardView gives a day below 1 no
 * place. The animation steps all go through Run, which waits for the extension's step or, without
 * an extension, ends at once.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Rewards;

namespace CorvaneModules.DailyRewardCommon;

/// <summary>How one day of the cycle looks as it is shown, opened and given.</summary>
public interface IDayRewardExtension
{
    void Initialize(int day, int dayToGiveRewardsOn, List<ItemAmount> rewards);
    IEnumerator AnimateGivingRewardsCompleted();
    IEnumerator AnimateOpen();
    IEnumerator AnimateClose();
    IEnumerator AnimateDayWasCompleted();
    IEnumerator AnimateAddRewardsToDay();
}

/// <summary>One day of the cycle: its number and what it gives.</summary>
[Authored]
public sealed class DayReward : ExtensibleVisual<IDayRewardExtension>
{
    private UILabel dayText = null!;

    private RewardGrid rewardGrid = null!;

    [NotAuthored]
    private List<ItemAmount> rewards = [];

    public event Action<int>? OnDayRewardClicked;

    public int Day { get; private set; }
    public IReadOnlyList<ItemAmount> Rewards => rewards;
    public RewardGrid RewardGrid => rewardGrid;

    /// <summary>
    /// The list is kept as it is, not copied, and the extension gets the same one, so a later
    /// change by the caller reaches both.
    /// </summary>
    public void Initialize(int day, int dayToGiveRewardsOn, List<ItemAmount> rewards)
    {
        (Day, this.rewards) = (day, rewards);
        dayText.text = day.ToString(CultureInfo.InvariantCulture);
        Extension?.Initialize(day, dayToGiveRewardsOn, rewards);
    }

    public IEnumerator AnimateGivingRewardsCompleted() => Run(extension => extension.AnimateGivingRewardsCompleted());

    public IEnumerator AnimateOpen() => Run(extension => extension.AnimateOpen());

    public IEnumerator AnimateClose() => Run(extension => extension.AnimateClose());

    public IEnumerator AnimateDayWasCompleted() => Run(extension => extension.AnimateDayWasCompleted());

    public IEnumerator AnimateAddRewardsToDay() => Run(extension => extension.AnimateAddRewardsToDay());

    public void DayClicked(UIEvent e) => OnDayRewardClicked?.Invoke(Day);

    /// <summary>
    /// Takes the step as a function, so the extension is looked up and called only when the fiber
    /// first runs, not when the Animate method is called.
    /// </summary>
    private IEnumerator Run(Func<IDayRewardExtension, IEnumerator> step)
    {
        if (Extension is { } extension)
            yield return step(extension);
    }
}
