using CorvaneModules.PlayLevel.Consequences;
using CorvaneModules.Tokens;

namespace CorvaneModules.Gacha;

/// <summary>Warns a player about to give up that the next try's win gives fewer lucky tokens.</summary>
public sealed class GachaSystemQuitConsequencesPlugin(
    IGachaSystemFeatureDataProvider featureDataProvider,
    IGachaSystemPlayLevelController playLevelController,
    IGachaSystemAssetFactory assetFactory
) : IQuitConsequencesPlugin
{
    public bool WillShowConsequence() =>
        featureDataProvider.IsActive
        && assetFactory.AreAssetsReady
        && assetFactory.HasGachaQuitConsequencesDisplay
        && playLevelController.GetTokensToBeGainedFromNextLevelAttempt()
            < playLevelController.GetTokensToBeGainedFromCurrentLevelAttempt();

    /// <summary>Asked only after <see cref="WillShowConsequence"/>, which made sure that the bundle holds the panel.</summary>
    public IQuitConsequencesDisplay CreateConsequencesDisplay()
    {
        var display =
            assetFactory.CreateSeasonPassQuitConsequencesDisplay()
            ?? throw new GachaSystemException("The gacha's quit panel could not be made");
        display.Initialize(playLevelController);
        return display;
    }

    public string GetConsequenceInfoForAnalytics() =>
        WillShowConsequence()
            ? AttemptQuitConsequence.DescribeForAnalytics(
                "Tokens",
                playLevelController.GetTokensToBeGainedFromCurrentLevelAttempt(),
                playLevelController.GetTokensToBeGainedFromNextLevelAttempt()
            )
            : "";
}
