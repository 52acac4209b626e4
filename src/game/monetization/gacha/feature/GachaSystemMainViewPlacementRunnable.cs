using CorvaneModules.Placements;
using CorvaneModules.UserSettings;

namespace CorvaneModules.Gacha;

/// <summary>
/// The map-idle runnable "GachaSystemFlyingTokensOnMapReturn": the intro of a new instance, once, and then the lucky
/// tokens that the last level earned flying into the map button. The flight ends with its own routine, so that a
/// button without a place to land on never holds the garden's rest. A rest that showed the intro ends with it: the
/// popups after it wait for the next rest rather than crowd the player's first look at the tree.
/// </summary>
public sealed class GachaSystemMainViewPlacementRunnable(
    IGachaFlowController flowController,
    IGachaSystemFeatureDataProvider featureDataProvider,
    IGachaSystemLogger logger,
    IUserSettings userSettings,
    IGachaMapButtonController mapButtonController,
    IGachaSystemMainViewFlyingTokensAnimateCondition flyingTokens,
    IGachaSystemAssetFactory assets,
    IGachaSystemAssetsDownloadInitiator downloads
) : IPlacementRunnableCanBreak
{
    public const string RunnableId = "GachaSystemFlyingTokensOnMapReturn";

    private bool introComplete;

    public string ID => RunnableId;

    public IEnumerator Run(IPlacementViewMediator placementViewMediator, EnumeratorResult<bool> breakFlow)
    {
        // The download that the activation of this same rest started is waited for, so that the intro comes now.
        while (featureDataProvider.IsActive && !assets.AreAssetsReady && downloads.IsDownloadInProgress)
            yield return null;
        if (
            featureDataProvider.IsActive
            && assets.AreAssetsReady
            && mapButtonController.IsUnlocked()
            && featureDataProvider.GetInstanceCustomData() is { IntroViewSeen: false } data
            && flowController.HasFlow(GachaSystemViewEnum.IntroView)
        )
        {
            // Marked and saved first: a kill during the intro does not show it again.
            data.IntroViewSeen = true;
            userSettings.SaveLocalSettings();
            logger.Info("Showing Intro View");
            introComplete = false;
            flowController.FlowCompleted += OnFlowCompleted;
            flowController.RunFlow(GachaSystemViewEnum.IntroView, [placementViewMediator]);
            // A flow cut short, or whose view could not be made, ends without completing.
            while (!introComplete && flowController.IsRunning(GachaSystemViewEnum.IntroView))
                yield return null;
            flowController.FlowCompleted -= OnFlowCompleted;
            breakFlow.value = true;
        }
        if (flyingTokens.ShouldAnimateFlyingTokens)
        {
            logger.Info("Animating flying gacha tokens to the Gacha map button");
            yield return mapButtonController.HandleTokensEarned(flyingTokens.TokenDelta);
            flyingTokens.ShouldAnimateFlyingTokens = false;
        }
        logger.Log("Exited Gacha main view placement");
    }

    /// <summary>The intro's flow ends after the home view that its continue opens has closed.</summary>
    private void OnFlowCompleted(GachaSystemViewEnum view)
    {
        if (view is GachaSystemViewEnum.IntroView)
            introComplete = true;
    }
}
