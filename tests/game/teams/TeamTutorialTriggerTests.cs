/*
 * Runs a TabContentTutorialTrigger on a hand-stepped fiber and checks what happens to its open
 * tutorial when a tab's content is hidden. The tab events are real, while the access state and the
 * controller factory are fakes. WaitingTutorial keeps its routine running until it is closed or
 * dismissed, so the hide arrives in the middle of it.
 */
using CorvaneModules.TeamsForRureze;
using CorvaneModules.TeamTabs;
using CorvaneModules.TeamTutorials;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class TeamTutorialTriggerTests
{
    [Theory]
    [InlineData("RANKING", true)]
    [InlineData("JOIN", false)]
    public void ATabHiddenBeforeItsTutorialIsGoneThroughTakesTheTutorialAwayUncompleted(string hidden, bool dismissed)
    {
        var events = new TeamTabEvents();
        var controller = new WaitingTutorial();
        var fiber = new Fiber(FiberBucket.Manual);
        _ = new TabContentTutorialTrigger(
            events,
            Fake<ITeamsAccessState>.Of(new() { ["IsUnlocked"] = _ => true }),
            Fake<ITutorialViewControllersFactory>.Of(new() { ["CreateTutorialViewController"] = _ => controller }),
            fiber
        );

        events.OnTabContentShown("RANKING");
        fiber.Step();
        events.OnTabContentHidden(hidden);
        fiber.Step();

        // One flag serves both checks: hiding RANKING, the tab shown above, dismisses the tutorial
        // and ends the fiber, while hiding JOIN leaves both going.
        Assert.Equal(dismissed, controller.Dismissed);
        Assert.Equal(dismissed, fiber.IsTerminated);
        Assert.False(controller.Completed);
    }

    private sealed class WaitingTutorial : ITutorialViewController
    {
        public bool Dismissed { get; private set; }

        public bool Completed { get; private set; }

        public IEnumerator ShowView(EnumeratorResult<bool> result)
        {
            while (!Dismissed && !Completed)
                yield return null;
            result.value = true;
        }

        public void CloseView() => Completed = true;

        public void DismissView() => Dismissed = true;
    }
}
