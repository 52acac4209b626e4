using CorvaneModules.FeatureManager;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The displays that both variants put on their screens, each made to show the variant's instance as it
/// appears: the board with its rank rewards' tooltips, the group goals with theirs, the loading status, the points of
/// the next level, the timer, the token and the rules' button. A variant supplies its pieces and how its rows show a
/// tier.</summary>
public static class AttemptsTournamentDisplays
{
    public static void Register(
        AttemptsTournamentBootServices game,
        IFeatureTypeHandler handler,
        IAttemptsTournamentActivation activation,
        IAttemptsTournamentProgression progression,
        IAttemptsTournamentDeferredVisualData visualData,
        IAttemptsTournamentContextChecker contextChecker,
        ITournamentGroupGoalProgression groupGoals,
        ITournamentRankReward rewards,
        IAttemptsTournamentLeaderboardItemHelper itemHelper,
        IAttemptsTournamentTextProvider texts,
        IInventoryDisplayHelper inventoryDisplay,
        IAttemptsTournamentControllerFactory controllers
    )
    {
        var tooltipListener = game.TooltipListener;
        _ = new AttemptsTournamentLeaderboardDisplayLifecycleHandler(
            activation,
            progression,
            null,
            game.UserImages,
            inventoryDisplay,
            game.Assets,
            rewards,
            itemHelper,
            new TournamentRankLeaderboardTooltipListener(handler, activation, rewards, tooltipListener)
        );
        _ = new AttemptsTournamentGroupGoalDisplayLifecycleHandler(
            activation,
            new TournamentGroupGoalsTooltipListener(handler, activation, groupGoals, tooltipListener)
        );
        _ = new AttemptsTournamentStatusDisplayLifecycleHandler(texts, activation);
        _ = new AttemptsTournamentProgressDisplayLifecycleHandler(visualData, progression, activation, contextChecker);
        _ = new AttemptsTournamentTimerLifeCycleHandler(activation);
        _ = new AttemptsTournamentTokenLifeCycleHandler(progression, activation);
        _ = new AttemptsTournamentInfoButtonLifecycleHandler(controllers, game.Views, activation);
    }
}
