using System.Globalization;
using CorvaneModules.PlayLevel.Consequences;

namespace CorvaneModules.SeasonPass;

/// <summary>Warns a player about to give up that the next try's win gives fewer season points.</summary>
public sealed class SeasonPassQuitConsequencesPlugin(
    ISeasonPassActivation seasonPassActivation,
    ISeasonPassPlayLevelController seasonPassPlayLevelController,
    ISeasonPassAssetFactory seasonPassAssetFactory,
    ISeasonPassDoubleTokensFeatureDataProvider seasonPassDoubleTokensFeatureDataProvider
) : IQuitConsequencesPlugin
{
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

    public string GetConsequenceInfoForAnalytics() =>
        WillShowConsequence()
            ? "Points to be gained currently: "
                + seasonPassPlayLevelController
                    .GetPointsToBeGainedFromCurrentLevelAttempt()
                    .ToString(CultureInfo.InvariantCulture)
                + " | Points to be gained from next attempt: "
                + seasonPassPlayLevelController
                    .GetPointsToBeGainedFromNextLevelAttempt()
                    .ToString(CultureInfo.InvariantCulture)
            : "";
}
