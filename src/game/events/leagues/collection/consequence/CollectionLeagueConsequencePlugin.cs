using System.Globalization;
using CorvaneModules.PlayLevel.Consequences;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>Warns a player about to give up a level of the pieces this attempt has collected for the league, which
/// only a won level keeps.</summary>
public sealed class CollectionLeagueConsequencePlugin(
    ITournamentLevelGoalController goalController,
    ICollectionLeagueActivation activation,
    ICollectionLeagueContextChecker contextChecker,
    IAssetModel assets
) : IQuitConsequencesPlugin
{
    private int Progress => goalController.GetProgressThisLevelAttempt();

    /// <remarks>A teammate's level counts nothing for the league, so giving it up loses nothing.</remarks>
    public bool WillShowConsequence() =>
        activation.TournamentIsInProgress() && !contextChecker.IsBlockedByContext() && Progress > 0;

    public IQuitConsequencesDisplay CreateConsequencesDisplay()
    {
        var display = assets.CreateCollectionLeagueConsequenceDisplay();
        display.Initialize(Progress, activation.GetMetaData());
        return display;
    }

    public string GetConsequenceInfoForAnalytics() =>
        WillShowConsequence() && activation.HasActiveFeature() && !contextChecker.IsBlockedByContext()
            ? "Objective Type: "
                + (activation.GetMetaData()?.ObjectiveType ?? "")
                + " | Progress: "
                + Progress.ToString(CultureInfo.InvariantCulture)
            : "";
}
