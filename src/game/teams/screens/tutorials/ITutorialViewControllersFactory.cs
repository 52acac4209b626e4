/*
 * Makes a tutorial's controller; TabContentTutorialTrigger passes the tab's content identifier as
 * its id.
 */
namespace CorvaneModules.TeamTutorials;

public interface ITutorialViewControllersFactory
{
    ITutorialViewController CreateTutorialViewController(string tutorialId);
}
