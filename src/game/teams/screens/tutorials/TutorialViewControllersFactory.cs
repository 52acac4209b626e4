/*
 * Makes a new controller per call for the given tutorial id, all sharing one completion state and
 * one view provider.
 */
namespace CorvaneModules.TeamTutorials;

public sealed class TutorialViewControllersFactory(
    ITutorialsState tutorialsState,
    ITutorialViewProvider tutorialViewProvider
) : ITutorialViewControllersFactory
{
    public ITutorialViewController CreateTutorialViewController(string tutorialId) =>
        new TutorialViewController(tutorialId, tutorialsState, tutorialViewProvider);
}
