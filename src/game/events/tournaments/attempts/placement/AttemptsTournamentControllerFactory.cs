using CorvaneModules.BriskUi;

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
