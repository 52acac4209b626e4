using System.Globalization;
using CorvaneModules.PlayLevel.Consequences;

namespace CorvaneModules.EndgameTournament;

/// <summary>Warns a player about to give up a tournament level that the pending run goes with it, together with
/// what this attempt has collected; levels of other kinds hold no tournament goal and warn of nothing.</summary>
public sealed class EndgameTournamentConsequencePlugin(
    IEndgameTournamentLevelGoalController goalController,
    IAssetModel assets,
    IEndgameTournamentProgression progression,
    IEndgameTournamentActivation activation
) : IQuitConsequencesPlugin
{
    private int ProgressToLose => goalController.GetProgressThisLevelAttempt() + progression.GetPendingProgress();

    public bool WillShowConsequence() => goalController.HasGoalForCurrentLevel() && ProgressToLose > 0;

    public IQuitConsequencesDisplay CreateConsequencesDisplay()
    {
        var display = assets.CreateEndgameTournamentConsequenceDisplay();
        display.Initialize(ProgressToLose, activation.GetMetaData());
        return display;
    }

    public string GetConsequenceInfoForAnalytics() =>
        WillShowConsequence()
            ? string.Create(
                CultureInfo.InvariantCulture,
                $"Levels Played: {progression.GetLevelsPlayed()} | Progress To Lose: {ProgressToLose}"
            )
            : "";
}
