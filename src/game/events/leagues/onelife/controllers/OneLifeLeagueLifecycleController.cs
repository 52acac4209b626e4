/*
 * Shows the league's board by itself once after the player commits a run. The constructor
 * subscribes to the progression's ScoreCommitted event, and the handler only raises a flag, so the
 * commit itself opens nothing. RunJoined later reads that flag, lowers it and runs the map view
 * through the factory; without a commit it ends at once. Several commits before that run still
 * give one showing, as the flag holds no count.
 */
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Placements;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <inheritdoc/>
/// <remarks>A joined player sees the board after a commit.</remarks>
public sealed class OneLifeLeagueLifecycleController : LeagueLifecycleControllerBase
{
    public const string Id = "OneLifeLeaguePopups";
    private const string Category = "OneLifeLeague";

    private readonly IOneLifeLeagueControllerFactory controllerFactory;
    private readonly IOneLifeLeagueAnalytics analytics;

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
        : base(config, activation, progression, controllerFactory, shownProgressInfo, infoViewModel, Id, Category)
    {
        (this.controllerFactory, this.analytics) = (controllerFactory, analytics);
        progression.ScoreCommitted += HandleScoreCommited;
    }

    private void HandleScoreCommited() => showLeaderboardAfterCommit = true;

    protected override ILeagueQualificationInfoViewController InfoViewController() =>
        controllerFactory.BuildInfoViewController();

    protected override void Qualified(int pendingProgress) => analytics.SendQualified(pendingProgress);

    protected override IEnumerator RunJoined(IPlacementViewMediator viewMediator)
    {
        if (!showLeaderboardAfterCommit)
            yield break;
        // Lowered before the view runs, so that a commit made while the board is open raises it
        // again and earns another showing; lowering it afterwards would wipe that commit out.
        showLeaderboardAfterCommit = false;
        yield return controllerFactory.RunMapView(viewMediator);
    }
}
