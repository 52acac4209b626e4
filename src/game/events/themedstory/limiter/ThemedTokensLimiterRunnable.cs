using CorvaneModules.Placements;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Assets;
using Moravel.Map;
using Moravel.ThemedTokensLimiter.Views;

namespace Moravel.ThemedTokensLimiter.Controllers;

public interface IThemedTokensLimiterRunnable : IPlacementRunnableCanBreak;

/// <summary>
/// Once a run of the game, at the map's rest: a player who holds every themed star the released content needs, and
/// so gets no more, is told to spend them, with the way to the zone from the garden or to the task list elsewhere.
/// </summary>
public sealed class ThemedTokensLimiterRunnable(
    IThemedStarAwardPrerequisites starPrerequisites,
    ThemedStoryClient.IThemedStoryClientAssetBundleModelFactory assets,
    IThemedStoryOrchestrator orchestrator,
    IStoryLocationSwitch locationSwitch,
    Action openTaskList,
    IFlowStack flowStack,
    IAvailableChapters availableChapters
) : IThemedTokensLimiterRunnable
{
    public const string Origin = "tokensLimiterPopup";

    private bool didShow;

    public string ID => "ThemedTokensLimiterRunnable";

    public bool ShouldShow()
    {
        if (
            orchestrator.GetActiveFeatureSetup() is not { } setup
            || orchestrator.GetActiveStorylineProgression() is not { } storyline
            || !assets.AreAssetsReady
            || didShow
            || starPrerequisites.ShouldAwardThemedStar()
        )
            return false;
        var done =
            storyline.CurrentChapter == availableChapters.GetMaxAvailableChapter(storyline.StorylineId)
            && storyline.GetChapterProgressionNormalized() > 0.999f;
        return !done && setup is ThemedStoryFeatureSetup;
    }

    public IEnumerator Run(IPlacementViewMediator placementViewMediator, EnumeratorResult<bool> breakFlow)
    {
        if (!ShouldShow() || orchestrator.GetActiveFeatureSetup() is not ThemedStoryFeatureSetup setup)
            yield break;
        didShow = true;
        var view = assets.Build().CreateThemedTokensLimiterView();
        var shown = placementViewMediator.ShowViewInstance(view);
        view.SetTitleLabelText(setup.LocalizedTokensLimiterViewTitle);
        view.SetBodyLabelText(setup.LocalizedTokensLimiterViewBody);
        if (flowStack.Top is IMainMapState)
        {
            view.ShowGoToLocationButton();
            view.OnGoToLocationClicked += () =>
            {
                breakFlow.value = true;
                if (orchestrator.GetActiveOrPendingStorylineId() is { Length: > 0 } id)
                    locationSwitch.TryTransitionToMap(id, Origin);
            };
        }
        else
        {
            view.ShowOpenTasklistButton();
            view.OnOpenTasklistClicked += () =>
            {
                breakFlow.value = true;
                openTaskList();
            };
        }
        yield return shown.WaitForClose();
    }
}
