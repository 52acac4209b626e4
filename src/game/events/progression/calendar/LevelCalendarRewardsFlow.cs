using System.Globalization;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.LevelCalendar;

/// <summary>Gives one day's gift.</summary>
public interface ILevelCalendarRewardsFlow
{
    IEnumerator Run();

    /// <summary>True when a change of the full screen released the gift's view, which ended the gift there.</summary>
    bool Released { get; }
}

/// <summary>
/// Gives a day's gift: the special prize and season points through the purchase entry, the items behind the period's
/// gift on the player's tap, then the special prize's view. The day leaves the waiting gifts when its items are given.
/// </summary>
public sealed class LevelCalendarRewardsFlow(
    ILevelCalendar levelCalendar,
    ILevelCalendarAssetFactory assetFactory,
    ILevelCalendarControllerFactory controllerFactory,
    ILevelCalendarItemsHandler itemsHandler,
    IRewardControllerFactory rewardControllerFactory,
    IRewardTypeResolverFactory rewardTypeResolverFactory,
    IRewardFlowFactory rewardFlowFactory,
    IInventoryTransactionFactory inventoryTransactionFactory,
    IVisualDay visualRewardDay,
    IRewardInfo dayRewardInfo
) : ILevelCalendarRewardsFlow
{
    public bool Released { get; private set; }

    /// <summary>The period and the one-based day: the third day of Valentines is Valentines_3.</summary>
    public static string AnalyticsTag(string periodId, int dayIndex) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}", periodId, dayIndex + 1);

    public IEnumerator Run()
    {
        var rewardDayIndex = visualRewardDay.DayViewState?.DayIndex ?? -1;
        var periodId = levelCalendar.Id ?? "";
        var tag = AnalyticsTag(periodId, rewardDayIndex);
        // Bought once per day: a gift left before its tap, by a kill or a change of screen, waits for the next visit,
        // which must not buy its special prize and season points again.
        var instance = levelCalendar.InstanceId;
        if (!levelCalendar.WereDayItemsBought(rewardDayIndex))
            itemsHandler.GiveItems(
                dayRewardInfo,
                tag,
                instance,
                () => levelCalendar.SetDayItemsAsBought(instance, rewardDayIndex)
            );

        var rewards = dayRewardInfo.Data.Rewards;
        var rewardController = rewardControllerFactory.CreateRewardController();
        var resolver = rewardTypeResolverFactory.CreateVisualInventoryResolver(rewards, tag);
        resolver.RewardsGiven += () => levelCalendar.SetDayRewardAsGiven(rewardDayIndex);
        var transaction = inventoryTransactionFactory.CreateTransaction();
        foreach (var reward in rewards)
            transaction.Add(reward, "");
        var rewardFlow = rewardFlowFactory.CreateRewardFlow(new DefaultRewardData { Transaction = transaction });

        // A period that brings no gift of its own still shows its items, behind the plain one.
        var visualGift =
            assetFactory.CreateVisualGift() ?? new SceneObject(nameof(DummyVisualGift)).Add<DummyVisualGift>();
        visualGift.InitializeVisualDayInfo(visualRewardDay);
        yield return rewardController.GiveAndAnimate(resolver, visualGift, rewardFlow);
        // Released before the tap, the day's items wait for the next visit; after it, they are given. Either way the
        // special prize's view would open over the new screen.
        Released = rewardController.Released;
        if (!Released && !string.IsNullOrEmpty(dayRewardInfo.SpecialItem))
            yield return controllerFactory
                .CreateSpecialGiftViewController(periodId)
                .ShowView(dayRewardInfo.SpecialItem);
    }
}
