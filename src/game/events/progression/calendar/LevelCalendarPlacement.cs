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
        // Before the activation, which ends a calendar whose time is up together with what its given days still owe.
        if (levelCalendar.HasData)
            BuyOwedItems();
        if (!activation.TryActivate() || !levelCalendar.HasData)
            return false;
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
