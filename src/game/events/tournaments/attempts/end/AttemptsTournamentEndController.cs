using CorvaneModules.BriskUi;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Settles an ended instance for the player and ends it, or leaves it for a later turn when the service
/// could not be asked.</summary>
public interface IAttemptsTournamentEndController
{
    IEnumerator Run();
}

/// <summary>The main-progression end: the final board, the claim, the tier's move, and the instance's end.</summary>
public sealed class AttemptsTournamentMPEndController(
    IAttemptsTournamentActivation activation,
    IViewPresenter viewPresenter,
    IAttemptsTournamentMPControllerFactory controllerFactory,
    IAttemptsTournamentLeaderboardUpdater leaderboardUpdater,
    IConfigGetter<AttemptsTournamentMPConfig> configGetter,
    IAttemptsTournamentRewards rewards,
    ITournamentRewardFlow tournamentRewardFlow
) : IAttemptsTournamentEndController
{
    public const string NotFoundTag = "AttemptsTournamentMPNotFound";

    public IEnumerator Run()
    {
        if (!activation.HasJoinedTournament() || rewards.HasClaimedTournamentReward())
        {
            activation.DeactivateFeature();
            yield break;
        }
        yield return controllerFactory.CreateEndViewController(viewPresenter).ShowView();
        if (rewards.HasClaimedTournamentReward())
        {
            yield return controllerFactory.CreateTierOutcomeController(viewPresenter);
            activation.DeactivateFeature();
        }
        else if (leaderboardUpdater.LastError == TournamentRequestError.TournamentNotFound)
        {
            yield return tournamentRewardFlow.GiveOtherReward(configGetter.Get().DefaultRewards ?? [], NotFoundTag);
            activation.DeactivateFeature();
        }
    }
}

/// <summary>The end-of-content end: as the main progression's, without tiers.</summary>
public sealed class AttemptsTournamentEOCEndController(
    IAttemptsTournamentActivation activation,
    IViewPresenter viewPresenter,
    IAttemptsTournamentControllerFactory controllerFactory,
    IAttemptsTournamentLeaderboardUpdater leaderboardUpdater,
    IConfigGetter<AttemptsTournamentConfig> configGetter,
    IAttemptsTournamentRewards rewards,
    ITournamentRewardFlow tournamentRewardFlow
) : IAttemptsTournamentEndController
{
    public const string NotFoundTag = "AttemptsTournamentEOCNotFound";

    public IEnumerator Run()
    {
        if (!activation.HasJoinedTournament() || rewards.HasClaimedTournamentReward())
        {
            activation.DeactivateFeature();
            yield break;
        }
        yield return controllerFactory.CreateEndViewController(viewPresenter).ShowView();
        if (rewards.HasClaimedTournamentReward())
            activation.DeactivateFeature();
        else if (leaderboardUpdater.LastError == TournamentRequestError.TournamentNotFound)
        {
            yield return tournamentRewardFlow.GiveOtherReward(configGetter.Get().DefaultRewards ?? [], NotFoundTag);
            activation.DeactivateFeature();
        }
    }
}
