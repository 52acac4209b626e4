using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <inheritdoc/>
public interface ICollectionLeagueTierOutcomeViewController : ILeagueTierOutcomeViewController;

/// <inheritdoc cref="ICollectionLeagueTierOutcomeViewController"/>
public sealed class CollectionLeagueTierOutcomeViewController(
    ITournamentLeagueTiers tiers,
    ICollectionLeagueLeaderboardUpdater leaderboardUpdater,
    IViewPresenter viewPresenter,
    IAssetModel assets,
    ICollectionLeagueTextProvider textProvider
)
    : LeagueTierOutcomeViewController<CollectionLeagueTierOutcomeView>(
        tiers,
        leaderboardUpdater,
        viewPresenter,
        textProvider,
        assets.CreateCollectionLeagueTierOutcomeView
    ),
        ICollectionLeagueTierOutcomeViewController;
