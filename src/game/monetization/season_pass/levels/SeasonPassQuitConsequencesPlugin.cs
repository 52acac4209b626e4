/*
 * Decides whether giving up a level would cost the player season points, builds the panel that
 * shows the loss, and describes it for analytics. The decision and both amounts are read anew from
 * the play-level controller at each call.
 */
using CorvaneModules.PlayLevel.Consequences;
using CorvaneModules.Tokens;

namespace CorvaneModules.SeasonPass;

/// <summary>Warns a player about to give up that the next try's win gives fewer season points.</summary>
public sealed class SeasonPassQuitConsequencesPlugin(
    ISeasonPassActivation seasonPassActivation,
    ISeasonPassPlayLevelController seasonPassPlayLevelController,
    ISeasonPassAssetFactory seasonPassAssetFactory,
    ISeasonPassDoubleTokensFeatureDataProvider seasonPassDoubleTokensFeatureDataProvider
) : IQuitConsequencesPlugin
{
    /// <summary>
    /// The comparison is strict, so 5 points now and 5 after another try give no warning. The plain
    /// points are compared; the display applies the multiplier later.
    /// </summary>
    public bool WillShowConsequence() =>
        seasonPassActivation.HasActiveFeature()
        && seasonPassActivation.FeatureEnabled()
        && seasonPassAssetFactory.AreAssetsReady
        && seasonPassPlayLevelController.GetPointsToBeGainedFromCurrentLevelAttempt()
            > seasonPassPlayLevelController.GetPointsToBeGainedFromNextLevelAttempt();

    public IQuitConsequencesDisplay CreateConsequencesDisplay()
    {
        var display = seasonPassAssetFactory.CreateSeasonPassQuitConsequencesDisplay();
        display.Initialize(seasonPassPlayLevelController, seasonPassDoubleTokensFeatureDataProvider);
        return display;
    }

    /// <summary>
    /// Runs the whole check again, so the amounts are reported only when the warning applies. They
    /// are the points before any doubling.
    /// </summary>
    public string GetConsequenceInfoForAnalytics() =>
        WillShowConsequence()
            ? AttemptQuitConsequence.DescribeForAnalytics(
                "Points",
                seasonPassPlayLevelController.GetPointsToBeGainedFromCurrentLevelAttempt(),
                seasonPassPlayLevelController.GetPointsToBeGainedFromNextLevelAttempt()
            )
            : "";
}
