using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <inheritdoc/>
public interface IOneLifeLeagueTierOutcomeViewController : ILeagueTierOutcomeViewController;

/// <inheritdoc cref="IOneLifeLeagueTierOutcomeViewController"/>
public sealed class OneLifeLeagueTierOutcomeViewController(
    LeagueTierMove tierMove,
    IOneLifeLeagueLeaderboardUpdater leaderboardUpdater,
    IViewPresenter viewPresenter,
    IAssetModel assets,
    IOneLifeLeagueTextProvider textProvider
)
    : LeagueTierOutcomeViewController<OneLifeLeagueTierOutcomeView>(
        tierMove,
        leaderboardUpdater,
        viewPresenter,
        textProvider,
        assets.CreateOneLifeLeagueTierOutcomeView
    ),
        IOneLifeLeagueTierOutcomeViewController;
