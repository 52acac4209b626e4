using System.Globalization;
using CorvaneModules.PlayLevel.Consequences;

namespace CorvaneModules.OneLifeLeague;

/// <summary>Warns a player about to give up a level of what the league would lose: this attempt's points, and the
/// pending run once qualified.</summary>
public sealed class OneLifeLeagueConsequencePlugin(
    IOneLifeLeagueProgression progression,
    IOneLifeLeagueActivation activation,
    IOneLifeLeagueContextChecker contextChecker,
    IOneLifeLeagueLevelGoalController goalController,
    IAssetModel assets
) : IQuitConsequencesPlugin
{
    private int ProgressToLose =>
        goalController.GetProgressThisLevelAttempt()
        + (progression.HasQualified() ? progression.GetPendingLeagueProgress() : 0);

    /// <remarks>A teammate's level loses the player nothing of the league, so it warns of nothing.</remarks>
    public bool WillShowConsequence() =>
        activation.TournamentIsInProgress() && !contextChecker.IsBlockedByContext() && ProgressToLose > 0;

    public IQuitConsequencesDisplay CreateConsequencesDisplay()
    {
        var display = assets.CreateOneLifeLeagueConsequenceDisplay();
        display.Initialize(ProgressToLose, progression.HasQualified(), activation.GetMetaData());
        return display;
    }

    public string GetConsequenceInfoForAnalytics() =>
        ProgressToLose >= 1 && activation.HasActiveFeature() && !contextChecker.IsBlockedByContext()
            ? "Has Qualified: "
                + (progression.HasQualified() ? "True" : "False")
                + " | Progress To Lose: "
                + ProgressToLose.ToString(CultureInfo.InvariantCulture)
            : "";
}
