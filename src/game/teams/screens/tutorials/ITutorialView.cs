/*
 * Exposes just the continue press of a tutorial's view.
 */
namespace CorvaneModules.TeamTutorials;

public interface ITutorialView
{
    event Action ContinuePressed;
}
