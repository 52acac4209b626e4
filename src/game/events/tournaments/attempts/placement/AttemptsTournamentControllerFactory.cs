using CorvaneModules.BriskUi;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Tournaments;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Makes every view controller of a variant afresh for one showing, with the caller's presenter.</summary>
public interface IAttemptsTournamentControllerFactory
{
    IAttemptsTournamentStartViewController CreateStartViewController(IViewPresenter viewMediator);

    IAttemptsTournamentInfoViewController CreateInfoViewController(IViewPresenter viewMediator);

    IAttemptsTournamentMapViewController CreateMapViewController(IViewPresenter viewMediator);

    IAttemptsTournamentLeaderboardController CreateLeaderboardController();

    IAttemptsTournamentEndController CreateEndController(IViewPresenter viewMediator);

    IAttemptsTournamentEndViewController CreateEndViewController(IViewPresenter viewMediator);
}

/// <summary>The main-progression variant's factory, which also makes its reached-end, tier and qualification views.</summary>
public interface IAttemptsTournamentMPControllerFactory : IAttemptsTournamentControllerFactory
{
    AttemptsTournamentReachedEndController CreateReachedEndViewController(IViewPresenter viewMediator);

    AttemptsTournamentTierOutcomeController CreateTierOutcomeController(IViewPresenter viewMediator);

    IAttemptsTournamentQualificationViewController CreateQualificationViewController(IViewPresenter viewMediator);
}

/// <summary>
/// What both variants' factories make alike: the start, rules and end views, and the reward flow each end gives its
/// rewards through. A variant supplies its map view, the board's controller and the end of its instances.
/// </summary>
/// <typeparam name="TActivation">The variant's activation.</typeparam>
public abstract class AttemptsTournamentControllerFactoryBase<TActivation>(
    IAttemptsTournamentAssetBundleModelFactory assetFactory,
    IAttemptsTournamentProgression progression,
    TActivation activation,
    IAttemptsTournamentLeaderboardUpdater leaderboardUpdater,
    IAttemptsTournamentRewards rewards,
    IRewardVisualizer rewardVisualizer,
    IAttemptsTournamentResponseResolver responseResolver,
    IAttemptsTournamentStarsHelper starsHelper,
    IInventoryTransactionFactory inventoryTransactionFactory
) : IAttemptsTournamentControllerFactory
    where TActivation : IAttemptsTournamentActivation
{
    protected IAttemptsTournamentAssetBundleModelFactory AssetFactory => assetFactory;

    protected IAttemptsTournamentProgression Progression => progression;

    protected TActivation Activation => activation;

    protected IAttemptsTournamentLeaderboardUpdater LeaderboardUpdater => leaderboardUpdater;

    protected IAttemptsTournamentRewards Rewards => rewards;

    public IAttemptsTournamentStartViewController CreateStartViewController(IViewPresenter viewMediator) =>
        new AttemptsTournamentStartViewController(viewMediator, assetFactory);

    public IAttemptsTournamentInfoViewController CreateInfoViewController(IViewPresenter viewMediator) =>
        new AttemptsTournamentInfoViewController(viewMediator, assetFactory, progression, activation, starsHelper);

    public abstract IAttemptsTournamentMapViewController CreateMapViewController(IViewPresenter viewMediator);

    public abstract IAttemptsTournamentLeaderboardController CreateLeaderboardController();

    public abstract IAttemptsTournamentEndController CreateEndController(IViewPresenter viewMediator);

    public IAttemptsTournamentEndViewController CreateEndViewController(IViewPresenter viewMediator) =>
        new AttemptsTournamentEndViewController(
            viewMediator,
            assetFactory,
            this,
            leaderboardUpdater,
            CreateRewardFlow(),
            rewards,
            responseResolver
        );

    /// <summary>What an end controller settles this variant's instance with, its default rewards from <paramref
    /// name="config"/>.</summary>
    protected AttemptsTournamentEndParts EndParts(IConfigGetter<AttemptsTournamentConfig> config) =>
        new(activation, leaderboardUpdater, config, rewards, CreateRewardFlow());

    /// <summary>A fresh flow for one end's rewards.</summary>
    protected TournamentRewardFlow CreateRewardFlow() => new(rewards, rewardVisualizer, inventoryTransactionFactory);
}
