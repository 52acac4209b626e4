using CorvaneModules.CollectionLeague;
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.EndgameTournament;
using CorvaneModules.GameCore.AftermathForRureze;
using CorvaneModules.OneLifeLeague;

namespace CorvaneModules.Tournaments;

/// <summary>
/// Chooses, for each new board, the tournament whose points its progress badges show: the endgame tournament first,
/// then the collection league and the one-life league unless the level is one they leave alone. A league that is not
/// there is given as none.
/// </summary>
public sealed class TournamentVisualSystemInitializer(
    ITournamentFeatureActivation<
        TournamentFeatureMetaData,
        TournamentFeatureInstanceCustomData
    >? collectionLeagueActivation,
    ITournamentContextChecker? collectionLeagueContextChecker,
    ITournamentFeatureActivation<
        TournamentFeatureMetaData,
        TournamentFeatureInstanceCustomData
    >? endgameTournamentActivation,
    ITournamentFeatureActivation<
        TournamentFeatureMetaData,
        TournamentFeatureInstanceCustomData
    >? oneLifeLeagueActivation,
    ITournamentContextChecker? oneLifeLeagueContextChecker,
    ITournamentLevelGoalController? collectionLeagueGoalController,
    ITournamentLevelGoalController? endgameTournamentGoalController,
    ITournamentLevelGoalController? oneLifeLeagueGoalController,
    IAftermathRunner aftermathRunner
) : ComponentLifecycleHandler<TournamentProgressVisualSystem>(InitializationTiming.Created)
{
    /// <summary>The initializer over the leagues' rows: the three that it names are found by their feature types, and
    /// any other row has no place in it, so a further league drives no badges.</summary>
    public static TournamentVisualSystemInitializer Of(
        IReadOnlyList<TournamentKindRow> leagues,
        IAftermathRunner aftermathRunner
    )
    {
        var collection = TournamentKindRow.Of(leagues, CollectionLeagueFeatureHandler.Type);
        var endgame = TournamentKindRow.Of(leagues, EndgameTournamentFeatureHandler.Type);
        var oneLife = TournamentKindRow.Of(leagues, OneLifeLeagueFeatureHandler.Type);
        return new(
            collection?.TournamentActivation,
            collection?.ContextChecker,
            endgame?.TournamentActivation,
            oneLife?.TournamentActivation,
            oneLife?.ContextChecker,
            collection?.GoalController,
            endgame?.GoalController,
            oneLife?.GoalController,
            aftermathRunner
        );
    }

    protected override void InitializeComponent(TournamentProgressVisualSystem component)
    {
        if (Choose() is not var (controller, goalString) || TournamentGoalData.TryParse(goalString) is not { } goal)
            return;
        component.Initialize(controller, aftermathRunner, goal);
    }

    /// <summary>The goal controller and goal string of the tournament that drives this level; none for none.</summary>
    public (ITournamentLevelGoalController Controller, string? GoalString)? Choose()
    {
        if (InProgress(endgameTournamentActivation, null, endgameTournamentGoalController) is { } endgame)
            return endgame;
        if (
            InProgress(collectionLeagueActivation, collectionLeagueContextChecker, collectionLeagueGoalController) is
            { } collection
        )
            return collection;
        return InProgress(oneLifeLeagueActivation, oneLifeLeagueContextChecker, oneLifeLeagueGoalController);
    }

    private static (ITournamentLevelGoalController, string?)? InProgress(
        ITournamentFeatureActivation<TournamentFeatureMetaData, TournamentFeatureInstanceCustomData>? activation,
        ITournamentContextChecker? checker,
        ITournamentLevelGoalController? controller
    ) =>
        activation is not null
        && controller is not null
        && activation.TournamentIsInProgress()
        && checker?.IsBlockedByContext() != true
            ? (controller, activation.GetMetaData()?.ObjectiveType)
            : null;
}
