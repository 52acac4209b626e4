/*
 * Answers whether the season's main view should open by itself. A new play flow records the
 * highest stage within reach of the current points, and points added later are compared with that
 * record. CanShowMainView checks the assets, then ShouldShowMainView goes through the reasons in
 * order until one decides. Whoever shows the view has to record it afterwards, in
 * MainViewShownAtleastOnceAfterLaunch and in the instance's custom data, as
 * SeasonPassMainViewPlacementRunnable does.
 */
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassMainViewShowCondition
{
    bool CanShowMainView { get; }
    bool MainViewShownAtleastOnceAfterLaunch { get; set; }
    event Action OnPointsConditionMet;
}

/// <summary>
/// The main view comes by itself when a level's points lifted a new stage within reach, the first time in a season, or
/// once a launch when the season's context asks for it.
/// </summary>
public sealed class SeasonPassMainViewShowCondition : ISeasonPassMainViewShowCondition
{
    private readonly ISeasonPassFeatureDataProvider seasonPassFeatureDataProvider;
    private readonly ISeasonPassProgression seasonPassProgression;
    private readonly ISeasonPassAssetFactory seasonPassAssetFactory;
    private readonly ISeasonPassActivation seasonPassActivation;
    private readonly ISeasonPassUnclaimedRewardsPersister seasonPassUnclaimedRewardsPersister;
    private readonly ISeasonPassUpdateToPlayShowCondition seasonPassUpdateToPlayShowCondition;
    /// <summary>
    /// The baseline of the current play flow, against which each later addition of points is
    /// measured.
    /// </summary>
    private int maxClaimableStageBeforeLevelAttempt;
    private int maxClaimableStageAfterLevelAttempt;
    private bool pointsConditionMet;

    public SeasonPassMainViewShowCondition(
        ISeasonPassFeatureDataProvider seasonPassFeatureDataProvider,
        ISeasonPassProgression seasonPassProgression,
        ISeasonPassAssetFactory seasonPassAssetFactory,
        ISeasonPassActivation seasonPassActivation,
        ISeasonPassUnclaimedRewardsPersister seasonPassUnclaimedRewardsPersister,
        IPlayFlowEvents playFlowEvents,
        ISeasonPassUpdateToPlayShowCondition seasonPassUpdateToPlayShowCondition
    )
    {
        this.seasonPassFeatureDataProvider = seasonPassFeatureDataProvider;
        this.seasonPassProgression = seasonPassProgression;
        this.seasonPassAssetFactory = seasonPassAssetFactory;
        this.seasonPassActivation = seasonPassActivation;
        this.seasonPassUnclaimedRewardsPersister = seasonPassUnclaimedRewardsPersister;
        this.seasonPassUpdateToPlayShowCondition = seasonPassUpdateToPlayShowCondition;
        playFlowEvents.PlayFlowCreated += _ =>
        {
            // A stage reached in an earlier play flow no longer counts once a new one is created.
            pointsConditionMet = false;
            if (seasonPassActivation.FeatureEnabled() && seasonPassActivation.HasActiveFeature())
                maxClaimableStageBeforeLevelAttempt = GetMaxClaimableStageForPoints(seasonPassProgression.GetPoints());
        };
        seasonPassProgression.SeasonPassPointsAdded += () =>
        {
            maxClaimableStageAfterLevelAttempt = GetMaxClaimableStageForPoints(seasonPassProgression.GetPoints());
            // With stages 1, 2 and 3 at 10, 20 and 30 points, going from 15 to 25 lifts the
            // highest stage from 1 to 2 and sets the flag, while going from 15 to 18 does not. The
            // baseline does not move here, so several additions in one play flow are measured
            // together.
            if (maxClaimableStageAfterLevelAttempt > maxClaimableStageBeforeLevelAttempt)
                pointsConditionMet = true;
        };
    }

    public event Action OnPointsConditionMet = () => { };

    public bool MainViewShownAtleastOnceAfterLaunch { get; set; }

    public bool CanShowMainView => seasonPassAssetFactory.AreAssetsReady && ShouldShowMainView();

    /// <summary>
    /// More than a query: each call that gets as far as a met points condition raises
    /// OnPointsConditionMet. It leaves the assets unchecked, which CanShowMainView does first.
    /// </summary>
    public bool ShouldShowMainView()
    {
        // Comes before every reason to show the view, so neither new points nor a new season opens
        // it while an update is required.
        if (seasonPassUpdateToPlayShowCondition.SeasonPassRequiresClientUpdate)
            return false;
        if (pointsConditionMet)
        {
            OnPointsConditionMet();
            return true;
        }
        // Stands before the launch check, so that a season starting later in the same session
        // still gets its first showing. Without instance data the pattern does not match and the
        // next checks decide.
        if (seasonPassActivation.GetInstanceCustomData() is { MainViewShownForCurrentFeatureInstance: false })
            return true;
        if (MainViewShownAtleastOnceAfterLaunch)
            return false;
        // Only the two reasons below are held to once a launch. Each needs its own switch:
        // unclaimed rewards with the first, or no purchased pass with the second.
        var context = seasonPassFeatureDataProvider.SeasonPassMetadata?.SeasonPassMainViewContextConfig;
        return context is not null
            && (
                context.ShowMainViewOnAppLaunchUnclaimedRewards
                    && seasonPassUnclaimedRewardsPersister.GetAllUnclaimedRewardsForCurrentPass().Count > 0
                || context.ShowMainViewOnAppLaunchNonPurchaser && !seasonPassProgression.HasPurchasedSeasonPass()
            );
    }

    // In a loop: the query's selection of numbers and its largest were compiled for them in the garden's frame that
    // first asked, at the events day's start.
    public int GetMaxClaimableStageForPoints(int points)
    {
        // Stays -1 when no reward is within reach or there is no metadata, which ranks below any
        // stage numbered from 0 up.
        var highest = -1;
        var any = false;
        foreach (var entry in seasonPassFeatureDataProvider.SeasonPassMetadata?.Rewards ?? [])
        {
            // A reward whose points are exactly met counts as reached. The whole list is gone
            // through, so the rewards need not be sorted by points.
            if (entry.Points > points)
                continue;
            // The first match replaces the -1 whatever its stage number is; later ones only raise
            // the result.
            highest = any ? Math.Max(highest, entry.Stage) : entry.Stage;
            any = true;
        }
        return highest;
    }
}
