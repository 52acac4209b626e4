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
    ILevelCalendarItemsHandler itemsHandler
) : IPlacementRunnableCanBreak
{
    public const string Id = "LevelCalendar";

    private const string LogCategory = "LevelCalendar";

    public string ID => Id;

    public IEnumerator Run(IPlacementViewMediator placementViewMediator, EnumeratorResult<bool> breakFlow)
    {
        if (!ShouldOpen())
            yield break;
        var flow = controllerFactory.CreateLevelCalendarFlow();
        yield return flow.Run(placementViewMediator);
        // A visit that a change of the full screen cut short ends the rest too, as the garden has gone.
        breakFlow.value = flow.WasPlayButtonClicked() || flow.Released;
    }

    private bool ShouldOpen()
    {
        if (!levelCalendar.IsEnabled())
            return false;
        // Before the activation, which ends a calendar whose time is up together with what its given days still owe,
        // and with the gifts of opened days that no visit has handed out yet.
        var ran = levelCalendar.HasData;
        var (ranPeriod, ranInstance) = ran ? (levelCalendar.Id ?? "", levelCalendar.InstanceId) : ("", "");
        List<(int DayIndex, IRewardInfo Gift)> unshown = ran ? UnshownGifts() : [];
        if (ran)
            BuyOwedItems();
        if (!activation.TryActivate() || !levelCalendar.HasData)
        {
            if (!levelCalendar.HasData)
                BuyItemsOfEndedGifts(ranPeriod, ranInstance, unshown);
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
    /// The waiting gifts whose special prize and season points no visit has bought yet: a day opened by a win whose
    /// gift a kill kept from showing may stay so until the calendar's time is up.
    /// </summary>
    private List<(int DayIndex, IRewardInfo Gift)> UnshownGifts()
    {
        var days = levelCalendar.GetDays();
        return
        [
            .. Enumerable
                .Range(0, days.Count)
                .Where(day => levelCalendar.IsRewardAvailableOnDay(day) && !levelCalendar.WereDayItemsBought(day))
                .Select(day => (day, (IRewardInfo)new RewardInfo(days[day].DayRewards))),
        ];
    }

    /// <summary>
    /// Buys the special prize and season points of gifts that the calendar ended before showing, as it buys what given
    /// days owe, since the player won them; the coins and boosters behind the gift go with the calendar's progress.
    /// </summary>
    private void BuyItemsOfEndedGifts(string period, string instance, List<(int DayIndex, IRewardInfo Gift)> gifts)
    {
        foreach (var (day, gift) in gifts)
            itemsHandler.GiveItems(gift, LevelCalendarRewardsFlow.AnalyticsTag(period, day), instance);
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
