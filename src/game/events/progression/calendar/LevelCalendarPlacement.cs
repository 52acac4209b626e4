using CorvaneModules.CommonRewardFlows;
using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;

namespace CorvaneModules.LevelCalendar;

/// <summary>
/// At the map's rest: starts a scheduled calendar or ends one whose time is up, fetches its bundle, makes its buttons,
/// and opens it when a gift waits or the player has not seen its info yet. A pressed play stops the rest of the rest's
/// popups, so that the level starts.
/// </summary>
public sealed class LevelCalendarPlacement(
    ILevelCalendar levelCalendar,
    ILevelCalendarActivation activation,
    ILevelCalendarControllerFactory controllerFactory,
    ILevelCalendarAssetBundleManager assetBundleManager,
    ICachedAreaButtonControllers cachedAreaButtonControllers,
    IMainLevelsManager mainLevelsManager,
    IConsecutiveOffersPrizeAssetProviders prizeAssetProviders,
    ILevelCalendarItemsHandler itemsHandler,
    IRewardControllerFactory rewardControllerFactory,
    IRewardTypeResolverFactory rewardTypeResolverFactory,
    ILevelCalendarEndedPurchases endedPurchases
) : IPlacementRunnableCanBreak
{
    public const string Id = "LevelCalendar";

    private const string LogCategory = "LevelCalendar";

    // The items of gifts that the calendar ended before showing, given with its end and still to fly in.
    private IRewardTypeResolver? endedGifts;

    public string ID => Id;

    public IEnumerator Run(IPlacementViewMediator placementViewMediator, EnumeratorResult<bool> breakFlow)
    {
        if (!ShouldOpen())
        {
            if (endedGifts is { } given)
            {
                endedGifts = null;
                yield return ShowEndedGifts(given);
            }
            yield break;
        }
        var flow = controllerFactory.CreateLevelCalendarFlow();
        yield return flow.Run(placementViewMediator);
        // A visit that a change of the full screen cut short ends the rest too, as the garden has gone.
        breakFlow.value = flow.WasPlayButtonClicked() || flow.Released;
    }

    private bool ShouldOpen()
    {
        BuyEndedPurchases();
        if (!levelCalendar.IsEnabled())
            return false;
        // Before the activation, which ends a calendar whose time is up together with what its given days still owe,
        // and with the gifts of opened days that no visit has handed out yet.
        var ran = levelCalendar.HasData;
        var (ranPeriod, ranInstance) = ran ? (levelCalendar.Id ?? "", levelCalendar.InstanceId) : ("", "");
        List<(int DayIndex, IRewardInfo Gift, bool Bought)> unshown = ran ? UnshownGifts() : [];
        if (ran)
            BuyOwedItems();
        if (!activation.TryActivate() || !levelCalendar.HasData)
        {
            if (!levelCalendar.HasData && unshown.Count > 0)
            {
                GiveEndedGifts(ranPeriod, ranInstance, unshown);
                BuyEndedPurchases();
            }
            return false;
        }
        if (mainLevelsManager.GetFarthestUnlockedHumanNumber() < levelCalendar.GetLevelRequirement())
            return false;
        if (levelCalendar.Id is not { Length: > 0 } period)
            return false;
        if (assetBundleManager.GetCalendar(period) is not { } downloader)
        {
            downloader = controllerFactory.CreateDownloader(period);
            assetBundleManager.AddCalendarForDownload(downloader);
        }
        if (!downloader.IsCached || !SpecialPrizesLoaded())
        {
            // Said in the log, as the rest goes on without the calendar until a later one finds all of it here.
            Log.Info(LogCategory, () => $"The calendar {period} waits for its bundle or its prizes");
            return false;
        }
        if (!cachedAreaButtonControllers.IsCached(period))
        {
            cachedAreaButtonControllers.Add(period, controllerFactory.CreateSideButtonController(period));
            cachedAreaButtonControllers.Add(period, controllerFactory.CreateLevelStartBadgeController(period));
        }
        levelCalendar.CheckForAvailableRewards();
        return levelCalendar.AreRewardsAvailable() || !levelCalendar.InfoWasShownOnce();
    }

    /// <summary>
    /// Buys what given days are still owed: a game killed while the shop was busy before their purchase came round.
    /// A purchase of this game still waiting for the shop is not started twice.
    /// </summary>
    private void BuyOwedItems()
    {
        var (period, instance) = (levelCalendar.Id ?? "", levelCalendar.InstanceId);
        foreach (var (day, gift) in levelCalendar.GetDaysOwedItems())
            itemsHandler.GiveItems(
                gift,
                LevelCalendarRewardsFlow.AnalyticsTag(period, day),
                instance,
                () => levelCalendar.SetDayItemsAsBought(instance, day)
            );
    }

    /// <summary>
    /// Buys what ended calendars still owe, each taken off its record once given: a game killed before the shop came
    /// round to it buys it at the next start, and one killed after, having written both, buys nothing more.
    /// </summary>
    private void BuyEndedPurchases()
    {
        foreach (var purchase in endedPurchases.All)
            itemsHandler.BuyItems(
                purchase.GameItems(),
                purchase.Tag,
                purchase.Instance,
                () => endedPurchases.Remove(purchase.Instance, purchase.Tag)
            );
    }

    /// <summary>
    /// The waiting gifts, and whether a visit bought their special prize and season points already: a day opened by a
    /// win whose gift a kill kept from showing, or left before its tap, may stay so until the calendar's time is up.
    /// </summary>
    private List<(int DayIndex, IRewardInfo Gift, bool Bought)> UnshownGifts()
    {
        var days = levelCalendar.GetDays();
        return
        [
            .. Enumerable
                .Range(0, days.Count)
                .Where(levelCalendar.IsRewardAvailableOnDay)
                .Select(day =>
                    (day, (IRewardInfo)new RewardInfo(days[day].DayRewards), levelCalendar.WereDayItemsBought(day))
                ),
        ];
    }

    /// <summary>
    /// Gives the gifts that the calendar ended before showing, since the player won them: their coins and boosters go
    /// into the inventory in the frame of the end, so that the one save writes the calendar gone and the items given,
    /// and a kill on either side of it gives them once. Their special prize and season points go to the record of ended
    /// calendars' purchases in the same save, which outlives the calendar until the shop gives them. The counters hold
    /// the new amounts back until the items fly in.
    /// </summary>
    private void GiveEndedGifts(
        string period,
        string instance,
        List<(int DayIndex, IRewardInfo Gift, bool Bought)> gifts
    )
    {
        List<ItemAmount> rewards = [];
        foreach (var (day, gift, bought) in gifts)
        {
            if (!bought && LevelCalendarItemsHandler.GameItemsOf(gift) is { Count: > 0 } items)
                endedPurchases.Add(
                    new()
                    {
                        Instance = instance,
                        Tag = LevelCalendarRewardsFlow.AnalyticsTag(period, day),
                        SpecialItem = gift.SpecialItem ?? "",
                        SeasonPoints = items
                            .Where(item =>
                                string.Equals(
                                    item.ItemId,
                                    LevelCalendarItemsHandler.SeasonPassPointsId,
                                    StringComparison.Ordinal
                                )
                            )
                            .Sum(item => item.Amount),
                    }
                );
            foreach (var reward in gift.Data.Rewards)
                if (
                    rewards.FindIndex(kept => string.Equals(kept.ItemId, reward.ItemId, StringComparison.Ordinal))
                    is var at
                        and >= 0
                )
                    rewards[at] = new(reward.ItemId, rewards[at].Amount + reward.Amount);
                else
                    rewards.Add(new(reward.ItemId, reward.Amount));
        }
        if (rewards.Count == 0)
            return;
        Log.Info(LogCategory, () => $"The calendar {period} ended with {gifts.Count} gift(s) not shown: given now");
        var resolver = rewardTypeResolverFactory.CreateVisualInventoryResolver(
            rewards,
            LevelCalendarRewardsFlow.AnalyticsTag(period, gifts[0].DayIndex)
        );
        resolver.Initialize();
        resolver.GiveRewards();
        endedGifts = resolver;
    }

    /// <summary>
    /// Shows the ended calendar's gifts behind the plain gift, its items flying into their counters after the tap. They
    /// were given already: a view let go before the tap only lets the counters catch up.
    /// </summary>
    private IEnumerator ShowEndedGifts(IRewardTypeResolver given)
    {
        var visualGift = new SceneObject(nameof(DummyVisualGift)).Add<DummyVisualGift>();
        try
        {
            yield return rewardControllerFactory
                .CreateRewardController()
                .GiveAndAnimate(new AlreadyGiven(given), visualGift, null);
        }
        finally
        {
            given.Exit();
        }
    }

    /// <summary>Items given before their showing: the tap only lets them fly.</summary>
    private sealed class AlreadyGiven(IRewardTypeResolver given) : IRewardTypeResolver
    {
        public event Action RewardsGiven = () => { };

        public void Initialize() { }

        public void GiveRewards() => RewardsGiven();

        public IEnumerator AnimateRewards() => given.AnimateRewards();

        public void Exit() => given.Exit();
    }

    /// <summary>A prize without a provider passes; the first that is not on the device starts its download and waits.</summary>
    private bool SpecialPrizesLoaded()
    {
        foreach (var id in levelCalendar.GetSpecialRewardsIds())
        {
            if (prizeAssetProviders.Get(id) is not { } provider || provider.ArePrizeAssetsAvailable(id))
                continue;
            provider.DownloadPrizeAssets(id);
            return false;
        }
        return true;
    }
}
