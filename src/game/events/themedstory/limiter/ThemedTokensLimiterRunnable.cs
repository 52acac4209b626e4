using CorvaneModules.Placements;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;
using Moravel.Map;
using Moravel.ThemedTokensLimiter.Views;

namespace Moravel.ThemedTokensLimiter.Controllers;

public interface IThemedTokensLimiterRunnable : IPlacementRunnableCanBreak;

/// <summary>
/// Once a run of the game, at the map's rest: a player who holds every themed star the released content needs, and
/// so gets no more, is told to spend them. The kinds differ in the words and the ways onward that the view offers.
/// </summary>
public abstract class TokensLimiterRunnableBase(
    IThemedStarAwardPrerequisites starPrerequisites,
    ThemedStoryClient.IThemedStoryClientAssetBundleModelFactory assets,
    IThemedStoryOrchestrator orchestrator,
    IAvailableChapters availableChapters
) : IThemedTokensLimiterRunnable
{
    private bool didShow;

    protected IThemedStoryOrchestrator Orchestrator => orchestrator;

    public abstract string ID { get; }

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
        Dress(view, setup, breakFlow);
        yield return shown.WaitForClose();
    }

    /// <summary>Gives the shown view its words and its ways onward; a way taken breaks the placement.</summary>
    protected abstract void Dress(
        ThemedTokensLimiterView view,
        ThemedStoryFeatureSetup setup,
        EnumeratorResult<bool> breakFlow
    );
}

/// <summary>The event's words, with the way to the zone from the garden or to the task list elsewhere.</summary>
public sealed class ThemedTokensLimiterRunnable(
    IThemedStarAwardPrerequisites starPrerequisites,
    ThemedStoryClient.IThemedStoryClientAssetBundleModelFactory assets,
    IThemedStoryOrchestrator orchestrator,
    IStoryLocationSwitch locationSwitch,
    Action openTaskList,
    IFlowStack flowStack,
    IAvailableChapters availableChapters
) : TokensLimiterRunnableBase(starPrerequisites, assets, orchestrator, availableChapters)
{
    public const string Origin = "tokensLimiterPopup";

    public override string ID => "ThemedTokensLimiterRunnable";

    protected override void Dress(
        ThemedTokensLimiterView view,
        ThemedStoryFeatureSetup setup,
        EnumeratorResult<bool> breakFlow
    )
    {
        view.SetTitleLabelText(setup.LocalizedTokensLimiterViewTitle);
        view.SetBodyLabelText(setup.LocalizedTokensLimiterViewBody);
        if (flowStack.Top is IMainMapState)
        {
            view.ShowGoToLocationButton();
            view.OnGoToLocationClicked += () =>
            {
                breakFlow.value = true;
                if (Orchestrator.GetActiveOrPendingStorylineId() is { Length: > 0 } id)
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
    }
}

/// <summary>
/// The seasonal kind, whose storyline plays on the garden itself: the view keeps its template's words and buttons,
/// and its one way onward is the task list.
/// </summary>
public sealed class HalloweenTokensLimiterRunnable(
    IThemedStarAwardPrerequisites starPrerequisites,
    ThemedStoryClient.IThemedStoryClientAssetBundleModelFactory assets,
    IThemedStoryOrchestrator orchestrator,
    Action openTaskList,
    IAvailableChapters availableChapters
) : TokensLimiterRunnableBase(starPrerequisites, assets, orchestrator, availableChapters)
{
    public override string ID => "HalloweenTokensLimiterRunnable";

    protected override void Dress(
        ThemedTokensLimiterView view,
        ThemedStoryFeatureSetup setup,
        EnumeratorResult<bool> breakFlow
    ) =>
        view.OnOpenTasklistClicked += () =>
        {
            breakFlow.value = true;
            openTaskList();
        };
}
