/*
 * Answers whether giving up now lowers what a win is worth, builds the panel that shows both
 * amounts, and words the loss for analytics.
 */
using System.Globalization;
using CorvaneModules.PlayLevel.Consequences;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Warns a player about to give up a tournament level that the next try's win is worth fewer tokens.</summary>
public sealed class AttemptsTournamentConsequencePlugin(
    IAttemptsTournamentAssetBundleModelFactory assetsFactory,
    IAttemptsTournamentFlowChecker flowChecker,
    Func<object?> topFlow,
    IAttemptsTournamentProgression progression,
    IAttemptsTournamentActivation activation,
    IAttemptsTournamentContextChecker contextChecker
) : IQuitConsequencesPlugin
{
    /// <summary>
    /// The flow's null test must precede the flow check, which takes a non-null flow. The last test
    /// reads only the cached bundle result, so the panel is not offered before there is one.
    /// </summary>
    public bool WillShowConsequence() =>
        activation.HasActiveFeature()
        && topFlow() is { } flow
        && flowChecker.ShouldRunForFlow(flow)
        && !progression.IsAtLowestAttemptLevel()
        && !contextChecker.IsBlockedByCurrentContext()
        && assetsFactory.GetCachedAssetBundleResult() is not null;

    public IQuitConsequencesDisplay CreateConsequencesDisplay()
    {
        var display = assetsFactory.Build().CreateAttemptsTournamentConsequenceDisplay();
        display.Initialize(progression.PointsForCurrentAttempt, progression.PointsForNextAttempt);
        return display;
    }

    /// <summary>
    /// Runs the whole check again and gives an empty text when it fails; with 5 points now and 3
    /// next, it reports 5.
    /// </summary>
    public string GetConsequenceInfoForAnalytics() =>
        WillShowConsequence()
            ? "Tokens to lose: " + progression.PointsForCurrentAttempt.ToString(CultureInfo.InvariantCulture)
            : "";
}
