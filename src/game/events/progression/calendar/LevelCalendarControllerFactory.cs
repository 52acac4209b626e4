/*
 * Builds the flows and controllers of a calendar period from one shared record of services, and
 * passes itself to several of them so that they can make further ones. Whatever needs the period's
 * templates gets an asset factory from the private AssetFactory method, which first registers the
 * period's downloader with the bundle manager if it is new. Making a controller can therefore
 * start a background download. Nothing made here is kept; state that outlives a call, such as the
 * registered downloaders, lives in the services.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.AssetBundles.Availability;
using CorvaneModules.AssetBundles.Downloading;
using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.ViewAssetBundles;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.LevelCalendar;

/// <summary>Where the placement, the flows and the buttons get the flows and controllers of one period; each call makes new ones.</summary>
public interface ILevelCalendarControllerFactory
{
    ILevelCalendarFlow CreateLevelCalendarFlow();

    ILevelCalendarRewardsFlow CreateRewardsFlow(string periodId, IVisualDay visualRewardDay, IRewardInfo dayRewardInfo);

    ILevelCalendarViewController CreateLevelCalendarViewController(string periodId);

    ILevelCalendarAreaButtonController CreateSideButtonController(string periodId);

    ILevelCalendarPopupInfoViewController CreatePopupInfoViewController(string periodId);

    /// <summary>Queues nothing: the caller hands it to the bundle manager.</summary>
    ILevelCalendarDownloader CreateDownloader(string periodId);

    ISpecialGiftViewController CreateSpecialGiftViewController(string periodId);

    ILevelCalendarAreaButtonController CreateLevelStartBadgeController(string id);

    ILevelCalendarInfoViewController CreateInfoViewController(string periodId);
}

/// <summary>What the controller factory hands on to what it makes.</summary>
public sealed record LevelCalendarServices(
    ILevelCalendar LevelCalendar,
    ILevelCalendarActivation Activation,
    ICurrentDateGetter CurrentDateGetter,
    ILevelCalendarAssetBundleManager AssetBundleManager,
    ICachedAreaButtonControllers CachedAreaButtonControllers,
    ILevelCalendarItemsHandler ItemsHandler,
    IPlayNextLevelHandler PlayNextLevelHandler,
    ILevelCalendarSpotlightController SpotlightController,
    IInventoryTransactionFactory InventoryTransactionFactory,
    IAssetBundleDownloader AssetBundleDownloader,
    IAvailableAssetBundleHandler AvailableAssetBundleHandler,
    IRewardControllerFactory RewardControllerFactory,
    IRewardTypeResolverFactory RewardTypeResolverFactory,
    IRewardFlowFactory RewardFlowFactory,
    IViewPresenter ViewPresenter,
    IButtonAreaModel ButtonAreaModel,
    IFlowStack FlowStack,
    IMainLevelsManager MainLevelsManager,
    IConsecutiveOfferControllerFactory OfferControllerFactory,
    IViewAssetLinker ViewAssetLinker,
    ILevelCalendarFlowSubscriber? FlowSubscriber
);

/// <inheritdoc cref="ILevelCalendarControllerFactory"/>
public sealed class LevelCalendarControllerFactory(LevelCalendarServices services) : ILevelCalendarControllerFactory
{
    /// <summary>
    /// Takes no period and queues no bundle: the flow reads the calendar's id when it runs, and
    /// asks this factory for that period's controllers then. The view presenter given here serves
    /// the Run without arguments; a caller with its own presenter uses the other. The subscriber
    /// may be null, in which case nobody is told of a showing.
    /// </summary>
    public ILevelCalendarFlow CreateLevelCalendarFlow() =>
        new LevelCalendarFlow(
            services.LevelCalendar,
            services.Activation,
            this,
            services.CachedAreaButtonControllers,
            services.ViewPresenter,
            services.PlayNextLevelHandler,
            services.FlowSubscriber
        );

    /// <summary>
    /// The calendar flow calls this between two showings of the calendar view, with the visual day
    /// and the gift that the closed showing returned.
    /// </summary>
    public ILevelCalendarRewardsFlow CreateRewardsFlow(
        string periodId,
        IVisualDay visualRewardDay,
        IRewardInfo dayRewardInfo
    ) =>
        new LevelCalendarRewardsFlow(
            services.LevelCalendar,
            AssetFactory(periodId),
            this,
            services.ItemsHandler,
            services.RewardControllerFactory,
            services.RewardTypeResolverFactory,
            services.RewardFlowFactory,
            services.InventoryTransactionFactory,
            visualRewardDay,
            dayRewardInfo
        );

    /// <summary>
    /// The calendar flow asks for a new controller on each round of its loop. Each brings its own
    /// asset factory, but these share the period's registered downloader, and with it the bundle it
    /// has opened.
    /// </summary>
    public ILevelCalendarViewController CreateLevelCalendarViewController(string periodId) =>
        new LevelCalendarViewController(
            services.LevelCalendar,
            services.Activation,
            this,
            AssetFactory(periodId),
            services.CurrentDateGetter,
            services.SpotlightController
        );

    /// <summary>
    /// On the first call for a period the bundle has only just been queued, so the button's
    /// template can still be null once this returns.
    /// </summary>
    public ILevelCalendarAreaButtonController CreateSideButtonController(string periodId) =>
        new LevelCalendarSideButtonController(
            AssetFactory(periodId),
            services.ButtonAreaModel,
            this,
            services.AssetBundleManager,
            services.FlowStack,
            services.MainLevelsManager,
            services.LevelCalendar,
            services.Activation,
            periodId
        );

    /// <summary>
    /// Used on the first visit only, and only if the calendar asks for the popup ahead of the info
    /// view.
    /// </summary>
    public ILevelCalendarPopupInfoViewController CreatePopupInfoViewController(string periodId) =>
        new LevelCalendarPopupInfoViewController(
            AssetFactory(periodId),
            services.ViewPresenter,
            services.SpotlightController
        );

    /// <summary>
    /// Each downloader keeps its own opened bundle. The bundle manager keeps the first one
    /// registered for a period, and that is the one the asset factories read from.
    /// </summary>
    public ILevelCalendarDownloader CreateDownloader(string periodId) =>
        new LevelCalendarDownloader(services.AssetBundleDownloader, services.AvailableAssetBundleHandler, periodId);

    public ISpecialGiftViewController CreateSpecialGiftViewController(string periodId)
    {
        // Called only for its side effect of registering and queueing the period's bundle; the
        // controller below takes no templates from it.
        _ = AssetFactory(periodId);
        return new SpecialGiftViewController(services.OfferControllerFactory, services.ViewPresenter);
    }

    /// <summary>
    /// The id is a period id like the others: it names the bundle that the badge's template comes
    /// from.
    /// </summary>
    public ILevelCalendarAreaButtonController CreateLevelStartBadgeController(string id) =>
        new LevelCalendarLevelStartBadgeController(
            this,
            services.LevelCalendar,
            services.Activation,
            services.ButtonAreaModel,
            services.AssetBundleManager,
            services.MainLevelsManager,
            AssetFactory(id)
        );

    public ILevelCalendarInfoViewController CreateInfoViewController(string periodId) =>
        new LevelCalendarInfoViewController(AssetFactory(periodId), services.ViewPresenter);

    /// <summary>The first time a period is seen, its bundle is queued for download.</summary>
    private LevelCalendarAssetFactory AssetFactory(string periodId)
    {
        // The check also keeps a failed download from being queued again by each new controller:
        // adding a known period that is not cached would put it back in the queue. After a
        // failure, the manager queues it again when the list of available bundles is updated and
        // names it.
        if (!services.AssetBundleManager.HasCalendar(periodId))
            services.AssetBundleManager.AddCalendarForDownload(CreateDownloader(periodId));
        // Gets the period id rather than the downloader, which it looks up in the manager when a
        // template is first asked for.
        return new LevelCalendarAssetFactory(services.AssetBundleManager, services.ViewAssetLinker, periodId);
    }
}
