/*
 * Opens the league board by itself for a joined player, and only when the updater says the
 * standings held deserve it. The shared lifecycle runs in the base class, which gets its runnable
 * and category from the given kind, or from the collection league when none is given.
 */
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Placements;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <inheritdoc/>
/// <remarks>A joined player sees the board by itself when the standings held deserve it.</remarks>
public sealed class CollectionLeagueLifecycleController(
    IConfigGetter<CollectionLeagueConfig> config,
    ICollectionLeagueActivation activation,
    ICollectionLeagueProgression progression,
    ICollectionLeagueLeaderboardUpdater leaderboardUpdater,
    ICollectionLeagueShownProgressInfo shownProgressInfo,
    ICollectionLeagueControllerFactory controllerFactory,
    ITournamentInfoViewModel infoViewModel,
    CollectionLeagueKind? kind = null
)
    : LeagueLifecycleControllerBase(
        config,
        activation,
        progression,
        controllerFactory,
        shownProgressInfo,
        infoViewModel,
        (kind ?? CollectionLeagueKind.Collection).Runnable,
        (kind ?? CollectionLeagueKind.Collection).Category
    )
{
    public const string Id = "CollectionLeaguePopups";

    /// <summary>
    /// Members that use this name read the field, not the constructor parameter, so the parameter
    /// is not captured a second time.
    /// </summary>
    private readonly ICollectionLeagueControllerFactory controllerFactory = controllerFactory;

    protected override ILeagueQualificationInfoViewController InfoViewController() =>
        controllerFactory.BuildQualificationInfoViewController();

    protected override IEnumerator RunJoined(IPlacementViewMediator viewMediator)
    {
        // A claimable group reward passes at once, while a change of zone also waits for the
        // configured interval; otherwise the routine ends with no view opened.
        if (leaderboardUpdater.WantsToShowLeaderboard())
            yield return controllerFactory
                .BuildMapViewController(viewMediator, LeaderboardUpdateMode.ShowCachedState)
                .Run();
    }
}
