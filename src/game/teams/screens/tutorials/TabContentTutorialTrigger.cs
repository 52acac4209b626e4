using CorvaneModules.TeamsForRureze;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamTutorials;

/// <summary>Shows a tab's tutorial the first time the tab shows, once teams are unlocked; one at a time.</summary>
public sealed class TabContentTutorialTrigger
{
    private readonly ITeamsAccessState teamsAccessState;
    private readonly ITutorialViewControllersFactory controllersFactory;
    private readonly Fiber showFiber;

    public TabContentTutorialTrigger(
        ITeamTabEvents teamTabEvents,
        ITeamsAccessState teamsAccessState,
        ITutorialViewControllersFactory controllersFactory,
        Fiber showFiber
    )
    {
        this.teamsAccessState = teamsAccessState;
        this.controllersFactory = controllersFactory;
        this.showFiber = showFiber;
        teamTabEvents.TabContentShown += OnTabContentShown;
    }

    private void OnTabContentShown(string contentIdentifier)
    {
        if (!teamsAccessState.IsUnlocked() || !showFiber.IsTerminated)
            return;
        showFiber.Start(controllersFactory.CreateTutorialViewController(contentIdentifier).ShowView(new()));
    }
}
