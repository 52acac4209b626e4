using CorvaneModules.CorvaneLogger;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Placements;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>The league's turn when the map comes to rest: it starts an instance with its start views, ends one whose
/// time is up, celebrates the qualification, shows the first qualifying progress, or the board after a commit.</summary>
public sealed class OneLifeLeagueLifecycleController : IPlacementRunnableCanBreak
{
    public const string Id = "OneLifeLeaguePopups";
    private const string Category = "OneLifeLeague";

    private readonly IConfigGetter<OneLifeLeagueConfig> config;
    private readonly IOneLifeLeagueActivation activation;
    private readonly IOneLifeLeagueProgression progression;
    private readonly IOneLifeLeagueControllerFactory controllerFactory;
    private readonly IOneLifeLeagueShownProgressInfo shownProgressInfo;
    private readonly IOneLifeLeagueAnalytics analytics;
    private readonly ITournamentInfoViewModel infoViewModel;

    /// <summary>In memory only: a commit just before the game closed shows no board by itself.</summary>
    private bool showLeaderboardAfterCommit;

    public OneLifeLeagueLifecycleController(
        IConfigGetter<OneLifeLeagueConfig> config,
        IOneLifeLeagueActivation activation,
        IOneLifeLeagueProgression progression,
        IOneLifeLeagueControllerFactory controllerFactory,
        IOneLifeLeagueShownProgressInfo shownProgressInfo,
        IOneLifeLeagueAnalytics analytics,
        ITournamentInfoViewModel infoViewModel
    )
    {
        (this.config, this.activation, this.progression, this.controllerFactory) = (
            config,
            activation,
            progression,
            controllerFactory
        );
        (this.shownProgressInfo, this.analytics, this.infoViewModel) = (shownProgressInfo, analytics, infoViewModel);
        progression.ScoreCommitted += HandleScoreCommited;
    }

    private void HandleScoreCommited() => showLeaderboardAfterCommit = true;

    public string ID => Id;

    public IEnumerator Run(IPlacementViewMediator viewMediator, EnumeratorResult<bool> didBreakFlow)
    {
        if (!config.Get().FeatureEnabled)
        {
            if (activation.HasActiveFeature())
                activation.DeactivateFeature();
            yield break;
        }
        if (activation.ShouldActivateFeature())
        {
            activation.ActivateFeature();
            Log.Info(Category, () => $"Started {activation.FeatureID}");
            if (infoViewModel.ShouldShowInfoView)
                yield return controllerFactory.BuildInfoViewController().ShowView(viewMediator);
            yield return controllerFactory.BuildQualificationViewController(viewMediator).Run(didBreakFlow);
            yield break;
        }
        if (!activation.HasActiveFeature())
            yield break;
        if (activation.TournamentShouldEnd)
        {
            yield return controllerFactory.BuildTournamentEndController(viewMediator);
            yield break;
        }
        if (!activation.HasJoinedTournament())
        {
            if (progression.CanClaimQualificationReward())
            {
                yield return controllerFactory.BuildQualificationViewController(viewMediator).Run(new());
                analytics.SendQualified(progression.GetPendingLeagueProgress());
                yield return controllerFactory.BuildMapViewController(viewMediator).Run();
            }
            else if (
                shownProgressInfo.LastShownQualificationProgress == 0
                && progression.GetQualifyingGoalProgress() >= 1
                && infoViewModel.HasSeenInfoViewInCurrentFeatureInstance
            )
                yield return controllerFactory.BuildQualificationViewController(viewMediator).Run(didBreakFlow);
            yield break;
        }
        if (showLeaderboardAfterCommit)
        {
            showLeaderboardAfterCommit = false;
            yield return controllerFactory.BuildMapViewController(viewMediator).Run();
        }
    }
}
