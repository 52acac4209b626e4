/*
 * Decides when a double-tokens period starts, is announced and ends. Each Run first activates a
 * due period, then asks the show condition whether to announce it, then deactivates an expired
 * one, and shows the view last. Condition and controller share one stored string that marks the
 * period as announced: it is saved before the view opens and deleted when a period expires over a
 * running season.
 */
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Placements;

namespace CorvaneModules.SeasonPass;

/// <summary>Whether the double-points view may announce the running period: once a period, after the season's main view.</summary>
public sealed class SeasonPassDoubleTokensMainViewShowCondition(
    ISeasonPassDoubleTokensFeatureDataProvider seasonPassDoubleTokensFeatureDataProvider,
    ISeasonPassProgression seasonPassProgression,
    ISeasonPassAssetFactory seasonPassAssetFactory,
    ISeasonPassUpdateToPlayShowCondition seasonPassUpdateToPlayShowCondition,
    ILocalStorageString doubleTokensMainViewSeenString,
    ISeasonPassActivation seasonPassActivation
)
{
    public const string StorageKey = "SeasonPassDoubleTokensMainViewStorageString";

    public ISeasonPassProgression Progression => seasonPassProgression;

    /// <summary>
    /// Only this property asks for the assets. While they are not ready no announcement is made and
    /// the seen mark stays unset, so a later Run can still announce the period.
    /// </summary>
    public bool CanShowDoubleTokensMainView =>
        seasonPassAssetFactory.AreAssetsReady && ShouldShowDoubleTokensMainView();

    public bool ShouldShowDoubleTokensMainView()
    {
        if (!seasonPassActivation.FeatureEnabled() || !seasonPassActivation.HasActiveFeature())
            return false;
        if (seasonPassUpdateToPlayShowCondition.SeasonPassRequiresClientUpdate)
            return false;
        if (!seasonPassDoubleTokensFeatureDataProvider.IsFeatureActive)
            return false;
        // The pattern fails on missing instance data as well as on false.
        if (seasonPassActivation.GetInstanceCustomData() is not { MainViewShownForCurrentFeatureInstance: true })
            return false;
        // A missing string, an unparsable one and a stored "False" all count as not seen; only a
        // parsed "True" holds the view back.
        return !(
            doubleTokensMainViewSeenString.Exists()
            && bool.TryParse(doubleTokensMainViewSeenString.Load(), out var seen)
            && seen
        );
    }

    public void SetDoubleTokensMainViewSeen()
    {
        doubleTokensMainViewSeenString.Save(bool.TrueString);
        CorvanePlayerPrefs.SaveSoon();
    }

    public void ResetDoubleTokensMainViewSeenString() => doubleTokensMainViewSeenString.Delete();
}

/// <summary>
/// The runnable "SeasonPassDoubleTokensActivation": starts a period over a running season, announces it once, and ends
/// it when the feature manager says so or the season stops.
/// </summary>
public sealed class SeasonPassDoubleTokensLifecycleController(
    SeasonPassDoubleTokensActivation doubleTokensActivation,
    SeasonPassDoubleTokensMainViewShowCondition seasonPassDoubleTokensMainViewShowCondition,
    ISeasonPassViewControllersFactory seasonPassViewControllersFactory,
    ISeasonPassActivation seasonPassActivation
) : IPlacementRunnableNoBreak
{
    public const string RunnableId = "SeasonPassDoubleTokensActivation";

    public string ID => RunnableId;

    public IEnumerator Run(IPlacementViewMediator placementViewMediator)
    {
        if (
            doubleTokensActivation.FeatureEnabled()
            && seasonPassActivation.FeatureEnabled()
            && seasonPassActivation.HasActiveFeature()
        )
        {
            if (doubleTokensActivation.ShouldActivateFeature())
                doubleTokensActivation.ActivateFeature();
            // Asked after the activation, so that a period started in this Run can be announced at
            // once, and kept in a local because the deactivation below can change the answer.
            var announce =
                doubleTokensActivation.HasActiveFeature()
                && seasonPassDoubleTokensMainViewShowCondition.CanShowDoubleTokensMainView;
            // Marked before the view is shown, so that a Run cut short while the view is open does
            // not announce the period again.
            if (announce)
                seasonPassDoubleTokensMainViewShowCondition.SetDoubleTokensMainViewSeen();
            if (doubleTokensActivation.ShouldDeactivateFeature())
            {
                doubleTokensActivation.DeactivateFeature();
                // Lets the next period be announced. It follows the save above, so a period
                // announced and expired in the same Run leaves no mark behind.
                seasonPassDoubleTokensMainViewShowCondition.ResetDoubleTokensMainViewSeenString();
            }
            if (announce)
                yield return seasonPassViewControllersFactory
                    .CreateDoubleTokensMainViewController(placementViewMediator)
                    .ShowView();
        }
        else if (doubleTokensActivation.HasActiveFeature())
            doubleTokensActivation.DeactivateFeature();
    }
}
