using CorvaneModules.BriskUi;
using CorvaneModules.Placements;
using CorvaneModules.UserSettings;

namespace CorvaneModules.Gacha;

/// <summary>
/// The map-idle runnable "GachaSystemActivation": starts an instance and grants its starting currency, and ends one
/// through its end view. An end waits while the views cannot be shown, and asks for the bundle again; the hold is let
/// go when the end flow ends, and the instance only when the player went through it. A start ends the frame, with input
/// off until the next, and the rest's later runnables go on there: the lucky tree, the season and the tournaments all
/// start at the garden's first rest of a day with the events running, and in one frame they made the slowest of it.
/// </summary>
public sealed class GachaSystemLifecycleController(
    IGachaSystemActivation activation,
    IGachaFlowController flowController,
    IGachaSystemProgression progression,
    IGachaSystemFeatureDataProvider featureDataProvider,
    IUserSettings userSettings,
    IGachaSystemLogger logger,
    IGachaSystemAssetFactory assets,
    IGachaSystemAssetsDownloadInitiator downloads
) : IPlacementRunnableCanBreak
{
    public const string RunnableId = "GachaSystemActivation";

    private bool hold;

    public string ID => RunnableId;

    public IEnumerator Run(IPlacementViewMediator placementViewMediator, EnumeratorResult<bool> breakFlow)
    {
        hold = false;
        if (!activation.FeatureEnabled())
        {
            if (!activation.HasActiveFeature())
                yield break;
            EndInstance();
            logger.Log("Deactivating running GachaSystem feature since the feature has been disabled from CONFIG");
        }
        else if (activation.ShouldActivateFeature())
        {
            activation.ActivateFeature();
            GrantStartingCurrency();
            logger.Log("Activating GachaSystem feature");
            yield return UICamera.WithInputOff(FiberHelper.WaitForFrames(1));
        }
        else if (activation.ShouldDeactivateFeature())
        {
            EndInstance();
            logger.Log(
                "Deactivating running GachaSystem feature since the FeatureManager.ShouldDeactivateFeature returned TRUE"
            );
        }
        while (hold)
        {
            if (!flowController.IsRunning(GachaSystemViewEnum.EndView))
            {
                // Ended without completing, as when its view could not be made: the instance stays for a later rest.
                flowController.FlowCompleted -= OnFlowCompleted;
                hold = false;
                logger.Warning("The gacha's end view ended without completing; the instance ends at a later rest.");
                yield break;
            }
            yield return null;
        }
    }

    private void EndInstance()
    {
        // Without an end view to show, the instance ends at once; without its assets, at a later idle moment.
        if (!flowController.HasFlow(GachaSystemViewEnum.EndView))
        {
            activation.DeactivateFeature();
            return;
        }
        if (!assets.AreAssetsReady)
        {
            logger.Log("The gacha's end waits for its assets.");
            downloads.StartDownloadGachaSystemAssets();
            return;
        }
        flowController.FlowCompleted += OnFlowCompleted;
        hold = true;
        flowController.RunFlow(GachaSystemViewEnum.EndView, []);
    }

    private void OnFlowCompleted(GachaSystemViewEnum view)
    {
        if (view != GachaSystemViewEnum.EndView)
            return;
        flowController.FlowCompleted -= OnFlowCompleted;
        activation.DeactivateFeature();
        hold = false;
    }

    private void GrantStartingCurrency()
    {
        var start = featureDataProvider.MetaData?.StartCurrency;
        var type = featureDataProvider.GetTypeCustomData();
        if (
            start is null
            || (!start.ShouldGrantToAllPlayers && type?.InitialCurrencyGrantedAfterFeatureActivationAtleastOnce == true)
        )
            return;
        if (start.StartGachaTokens <= 0 && start.StartDuplicateTokens <= 0)
            return;
        if (start.StartGachaTokens >= 1)
        {
            progression.OnGachaTokensAdded(start.StartGachaTokens);
            logger.Log("Granted Gacha Tokens: " + start.StartGachaTokens);
        }
        if (start.StartDuplicateTokens >= 1)
        {
            progression.OnDuplicateTokensAdded(start.StartDuplicateTokens);
            logger.Log("Granted Duplicate Tokens: " + start.StartDuplicateTokens);
        }
        if (type is not null)
            type.InitialCurrencyGrantedAfterFeatureActivationAtleastOnce = true;
        userSettings.SaveLocalSettings();
        logger.Log("Granted initial currency upon feature activation");
    }
}
