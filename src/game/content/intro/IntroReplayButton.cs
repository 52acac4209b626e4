/*
 * Supplies a side button that pushes a new IntroFlow onto the flow stack. Each call for
 * controllers copies the button template and wraps the copy in a Controller, which ties its click
 * to Replay and answers visibility from the main storyline.
 */
using CorvaneModules.GameCore.UI;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using CorvaneModules.SideMapButtons;

namespace BootPresentation;

/// <summary>The side button of the garden that plays the intro again.</summary>
public sealed class IntroReplayButton : SideMapButton;

/// <summary>Offers the intro's side button to every side area, once the player is past the intro.</summary>
public sealed class IntroReplayButtonProvider(
    IUIController uiController,
    IFlowStack flowStack,
    Func<IStorylineProgression> mainStoryline
) : ISideMapButtonControllerProvider
{
    public const string ButtonPath = "Views/IntroReplayButton";

    public List<ISideMapButtonController> CreateButtonControllers() =>
        [new Controller(Template.Copy(Resources.Require<IntroReplayButton>(ButtonPath)), this)];

    /// <summary>
    /// The storyline is fetched through the function at each check, so the button appears once a
    /// first task is completed, without being rebuilt.
    /// </summary>
    private bool PastTheIntro() => !mainStoryline().NoTasksCompleted;

    private void Replay()
    {
        // Clicks do nothing while an IntroFlow is in the stack, so a double click does not queue a
        // second showing.
        if (!flowStack.IsFlowInStack<IntroFlow>())
            flowStack.Push(new IntroFlow(uiController, Resources.Require<IntroView>(IntroFlow.IntroViewPath)));
    }

    private sealed class Controller : ISideMapButtonController
    {
        private readonly IntroReplayButton button;
        private readonly IntroReplayButtonProvider provider;

        public Controller(IntroReplayButton button, IntroReplayButtonProvider provider)
        {
            (this.button, this.provider) = (button, provider);
            button.Clicked += provider.Replay;
        }

        /// <summary>
        /// The answer depends on the storyline alone; data is ignored.
        /// </summary>
        public bool VisibilityChecker(object? data) => provider.PastTheIntro();

        public ISideMapButton GetSideMapButtonInstance() => button;
    }
}
