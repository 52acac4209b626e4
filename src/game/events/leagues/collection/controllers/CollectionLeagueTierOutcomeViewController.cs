using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <inheritdoc/>
public interface ICollectionLeagueTierOutcomeViewController : ILeagueTierOutcomeViewController;

/// <inheritdoc cref="ICollectionLeagueTierOutcomeViewController"/>
public sealed class CollectionLeagueTierOutcomeViewController(
    LeagueTierMove tierMove,
    ICollectionLeagueLeaderboardUpdater leaderboardUpdater,
    IViewPresenter viewPresenter,
    IAssetModel assets,
    ICollectionLeagueTextProvider textProvider
)
    : LeagueTierOutcomeViewController<CollectionLeagueTierOutcomeView>(
        tierMove,
        leaderboardUpdater,
        viewPresenter,
        textProvider,
        assets.CreateCollectionLeagueTierOutcomeView
    ),
        ICollectionLeagueTierOutcomeViewController;
