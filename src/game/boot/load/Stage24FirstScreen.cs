/*
 * Finishes the boot by registering what the map will need and pushing the first screen. Load adds
 * two placement runnables and the garden's replay button, pushes the presentation flow that stage
 * 22 made, and then creates the command handlers. When that flow is done, stage 22's callback
 * empties the flow stack and pushes the garden.
 */
using BootPresentation;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.GameCore.UI;
using CorvaneModules.Placements;
using CorvaneModules.PlayerConsent;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RuntimeConsole;
using CorvaneModules.TimeTracking;

namespace Moravel.Booting;

/// <summary>Stage 24: opens the game.</summary>
internal sealed class Stage24FirstScreen(
    Boot boot,
    Stage03SharedFactories.Built shared,
    Stage05LevelPlay.Built levelPlay,
    Stage07StoryAndMap.Built storyAndMap,
    Stage22Presentation.Built presentation
) : BootStage(boot)
{
    public void Load()
    {
        // The placements configuration puts it among the unskippable ones of the map becoming idle.
        Result<IPlacementRunnableRegistry>()
            .RegisterRunnable(new AppTrackingConsentPresenter(Result<IPlayerConsentsPresenter>()));
        Result<IPlacementRunnableRegistry>()
            .RegisterRunnable(new SaveRepairNotice(Result<BasicDialogViewController>()));

        var story = storyAndMap.Story;
        // Later, a side button of the garden plays the intro again.
        var flows = Result<IFlowStack>();
        // The storyline getter is passed as a method, not called here, so the provider can read
        // the progression when it needs it instead of holding the one from boot.
        Result<CorvaneModules.SideMapButtons.ISideMapButtonControllerProviderRegistry>()
            .Register(
                new IntroReplayButtonProvider(
                    Result<IUIController>(),
                    flows,
                    story.StorylineProgressionCollection.GetMainStorylineProgression
                )
            );
        // Comes after the registrations above, so they are in place before the first screen can
        // lead on to the garden.
        flows.Push(presentation.BootPresentationFlow);

        _ = new DefaultCommandHandlers(
            Result<IInventoryManager>(),
            shared.MainProgression,
            story.StoryProgressCheaterFactory,
            levelPlay.Boosters.Model,
            levelPlay.Boosters.UnlockModel,
            Result<ITimeTracker>()
        );
    }
}
