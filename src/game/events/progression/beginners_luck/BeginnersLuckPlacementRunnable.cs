using CorvaneModules.MainLevels;
using CorvaneModules.Placements;

namespace CorvaneModules.BeginnersLuck;

/// <summary>
/// At the map's rest: ends an instance whose time is up, whose chests are all won or whose consolation prize was taken;
/// offers the consolation prize to a player out of main levels; starts a new instance and introduces it.
/// </summary>
public sealed class BeginnersLuckPlacementRunnable(
    IBeginnersLuckActivation activation,
    IBeginnersLuckControllerFactory controllerFactory,
    IBeginnersLuckProgression progression,
    IMainLevelsManager mainLevelsManager,
    IBeginnersLuckRewards rewards
) : IPlacementRunnableCanBreak
{
    public const string Id = "BeginnersLuckPlacement";
    private const string Category = "BeginnersLuck";

    public string ID => Id;

    public IEnumerator Run(IPlacementViewMediator placementViewMediator, EnumeratorResult<bool> breakFlow)
    {
        if (activation.ShouldDeactivateFeature())
        {
            Log.Info(Category, () => $"Ending {activation.FeatureID}: its time is up");
            activation.DeactivateFeature();
            yield break;
        }
        var active = activation.HasActiveFeature();
        if (active && (progression.HasReachedEnd() || rewards.HasClaimedConsolationPrize))
        {
            Log.Info(Category, () => $"Ending {activation.FeatureID}: every chest or the consolation prize is taken");
            activation.DeactivateFeature();
            yield break;
        }
        if (active && mainLevelsManager.AllLevelsCompleted() && !rewards.HasClaimedConsolationPrize)
        {
            var endOfContent = controllerFactory.CreateReachedEndOfContentController(placementViewMediator);
            yield return endOfContent.Run();
            // Released by a change of the full screen: the rest's later views would open over the new screen.
            if (PlacementBreak.IfReleased(endOfContent.Released, breakFlow))
                yield break;
        }
        if (!activation.ShouldActivateFeature())
            yield break;
        activation.ActivateFeature();
        if (!activation.HasActiveFeature())
            yield break;
        Log.Info(Category, () => $"Started {activation.FeatureID}");
        if (activation.ShouldShowInfoView)
        {
            var info = controllerFactory.CreateInfoViewController(placementViewMediator);
            yield return info.ShowView();
            // Released by a change of the full screen: the progress would open over the level or the other map, as
            // would the rest's later views.
            if (PlacementBreak.IfReleased(info.Released, breakFlow))
                yield break;
        }
        yield return controllerFactory.CreateProgressViewController(placementViewMediator).ShowView(breakFlow);
    }
}
