using CorvaneModules.Placements;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The end-of-content tournament's turn when a map comes to rest: it ends an instance, explains a new one, opens
/// the board after a tournament level, or starts an instance for a player who has won every main level.</summary>
public sealed class AttemptsTournamentEOCPlacementRunnable : IPlacementRunnableCanBreak
{
    public const string Id = "AttemptsTournamentEOCPlacement";

    private const string Category = "AttemptsTournamentEOC";

    private readonly IAttemptsTournamentEOCActivation activation;
    private readonly IFlowStack flowStack;
    private readonly IAttemptsTournamentMapViewHelper mapViewHelper;
    private readonly IAttemptsTournamentEndViewHelper endViewHelper;
    private readonly IAttemptsTournamentAssetBundleModelFactory assets;

    public AttemptsTournamentEOCPlacementRunnable(
        IAttemptsTournamentEOCActivation activation,
        IFlowStack flowStack,
        IAttemptsTournamentEOCLevelFlowFactory levelFlowFactory,
        IAttemptsTournamentMapViewHelper mapViewHelper,
        IAttemptsTournamentEndViewHelper endViewHelper,
        IAttemptsTournamentAssetBundleModelFactory assets
    )
    {
        (this.activation, this.flowStack, this.mapViewHelper, this.endViewHelper, this.assets) = (
            activation,
            flowStack,
            mapViewHelper,
            endViewHelper,
            assets
        );
        // Told by the level's flow rather than read at each screen change: a hook there costs every change a frame.
        levelFlowFactory.LevelFlowEnded += () => CanShowMapView = true;
    }

    public string ID => Id;

    /// <summary>Claims an ended week that this device joined and never claimed, which a cloud merge dropped; none
    /// where nothing can be carried.</summary>
    public CorvaneModules.Tournaments.TournamentUnclaimedInstanceClaim? UnclaimedClaim { get; init; }

    /// <summary>Whether a tournament level was played since the board last showed: the board then shows what it earned.</summary>
    public bool CanShowMapView { get; private set; }

    public IEnumerator Run(IPlacementViewMediator placementViewMediator, EnumeratorResult<bool> breakFlow)
    {
        if (!activation.FeatureEnabled())
        {
            if (activation.HasActiveFeature())
                activation.DeactivateFeature();
            yield break;
        }
        if (!AttemptsTournamentMPPlacementRunnable.IsOnAMap(flowStack))
            yield break;
        // An ended week that this device joined and never claimed, which a cloud merge dropped: its reward is claimed
        // before anything of the week that runs now; while the service cannot be asked it stays for a later rest.
        if (UnclaimedClaim is { Due: true } claim)
        {
            yield return claim.Run();
            yield break;
        }
        if (activation.ShouldDeactivateFeature())
        {
            if (ViewsAvailable())
                yield return endViewHelper.RunEndViewFlow(placementViewMediator);
        }
        else if (activation.HasActiveFeature() && activation.ShouldShowInfoView)
        {
            if (ViewsAvailable())
                yield return mapViewHelper.RunInfoAndMapViewFlow(placementViewMediator, breakFlow);
        }
        else if (activation.HasActiveFeature() && CanShowMapView)
        {
            if (ViewsAvailable())
            {
                CanShowMapView = false;
                yield return mapViewHelper.RunMapViewFlow(placementViewMediator, breakFlow);
            }
        }
        else if (activation.ShouldActivateFeature())
        {
            activation.ActivateFeature();
            Log.Info(Category, () => $"Started {activation.FeatureID}");
            // Explained at a later rest when the views are not in the cache yet: the info is due until it is seen.
            if (ViewsAvailable())
                yield return mapViewHelper.RunStartFlow(placementViewMediator, breakFlow);
        }
    }

    /// <summary>The feature manager downloads the bundle; until it is in the cache there is nothing to show.</summary>
    private bool ViewsAvailable()
    {
        if (assets.GetCachedAssetBundleResult() is not null)
            return true;
        Log.Info(Category, () => $"The views of {activation.FeatureID} are not in the cache yet");
        return false;
    }
}
