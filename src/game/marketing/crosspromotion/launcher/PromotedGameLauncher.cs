using CorvaneModules.Ads.Analytics;
using CorvaneModules.CrossPromotion.Cloud.Data;

namespace CorvaneModules.CrossPromotion.General.PromotedGameUtility;

/// <summary>Opens a promoted game, or its store page once its click is tracked; tracks impressions.</summary>
public interface IPromotedGameLauncher
{
    void SendToStoreOrLaunchGame(
        IPromotedGameUtilityData utilityData,
        AdGroupContext adGroupContext,
        IPromotedGameUtilityAdditionalData? additionalData,
        Action? onComplete
    );

    bool IsGameInstalled(IPromotedGameUtilityPrimaryData utilityData);

    void LogAdjustImpression(
        IPromotedGameUtilityData utilityData,
        AdGroupContext adGroupContext,
        IPromotedGameUtilityAdditionalData? additionalData
    );
}

/// <summary>An installed game opens at once and nothing is tracked; any other goes through its click tracker to the store.</summary>
public sealed class PromotedGameLauncher(IPromotedGameUtility utility) : IPromotedGameLauncher
{
    public void SendToStoreOrLaunchGame(
        IPromotedGameUtilityData utilityData,
        AdGroupContext adGroupContext,
        IPromotedGameUtilityAdditionalData? additionalData,
        Action? onComplete
    )
    {
        if (utility.IsGameInstalled(utilityData))
        {
            utility.LaunchGame(utilityData);
            onComplete?.Invoke();
            return;
        }
        utility.SendToStore(utilityData, adGroupContext, additionalData, onComplete);
    }

    public bool IsGameInstalled(IPromotedGameUtilityPrimaryData utilityData) => utility.IsGameInstalled(utilityData);

    public void LogAdjustImpression(
        IPromotedGameUtilityData utilityData,
        AdGroupContext adGroupContext,
        IPromotedGameUtilityAdditionalData? additionalData
    ) => utility.LogAdjustImpression(utilityData, adGroupContext, additionalData);
}
