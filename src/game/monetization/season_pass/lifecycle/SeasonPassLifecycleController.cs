using CorvaneModules.BriskUi;
using CorvaneModules.Placements;
using CorvaneModules.PuzzleGames.Lives;

namespace CorvaneModules.SeasonPass;

/// <summary>
/// The runnable "SeasonPassActivation": starts a season, and ends one once its views can be shown, giving its
/// leftovers through the ended view first and putting the lives maximum back. A start ends the frame, with input off
/// until the next, where the rest's later runnables go on, as the lucky tree's does. A running season is given the
/// pass paid for between seasons.
/// </summary>
public sealed class SeasonPassLifecycleController(
    ISeasonPassActivation seasonPassActivation,
    ILivesManager livesManager,
    ISeasonPassAssetFactory seasonPassAssetFactory,
    ISeasonPassViewControllersFactory seasonPassViewControllersFactory,
    ISeasonPassUnclaimedRewardsPersister seasonPassUnclaimedRewardsPersister,
    ISeasonPassOwedTickets? owedTickets = null
) : IPlacementRunnableCanBreak
{
    public const string RunnableId = "SeasonPassActivation";

    public string ID => RunnableId;

    /// <summary>Never breaks the placement's flow.</summary>
    public IEnumerator Run(IPlacementViewMediator placementViewMediator, EnumeratorResult<bool> didBreakFlow)
    {
        if (seasonPassActivation.FeatureEnabled())
        {
            if (seasonPassActivation.ShouldActivateFeature())
            {
                seasonPassActivation.ActivateFeature();
                yield return UICamera.WithInputOff(FiberHelper.WaitForFrames(1));
            }
            // A pass still owed to a season that runs, as after a kill in the frame that started it.
            owedTickets?.GrantOwed();
            if (seasonPassActivation.ShouldDeactivateFeature())
                yield return CheckAssetAvailabilityAndDeactivateFeature();
        }
        else if (seasonPassActivation.HasActiveFeature())
            yield return CheckAssetAvailabilityAndDeactivateFeature();
    }

    /// <summary>Without its assets an ended season stays until a later run finds them.</summary>
    private IEnumerator CheckAssetAvailabilityAndDeactivateFeature()
    {
        if (!seasonPassAssetFactory.AreAssetsReady)
            yield break;
        seasonPassActivation.OnBeginFeatureDeactivation();
        if (seasonPassUnclaimedRewardsPersister.GetAllUnclaimedRewardsForCurrentPassAggregated().Count > 0)
            yield return seasonPassViewControllersFactory.CreateEndedViewController().ShowView();
        seasonPassActivation.DeactivateFeature();
        livesManager.ChangeMaxLives(0);
    }
}
