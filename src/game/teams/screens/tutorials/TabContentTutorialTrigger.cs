using CorvaneModules.TeamsForRureze;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamTutorials;

/// <summary>Shows a tab's tutorial the first time the tab shows, once teams are unlocked; one at a time.</summary>
public sealed class TabContentTutorialTrigger
{
    private readonly ITeamsAccessState teamsAccessState;
    private readonly ITutorialViewControllersFactory controllersFactory;
    private readonly Fiber showFiber;
    private (string Identifier, ITutorialViewController Controller)? current;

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
        teamTabEvents.TabContentHidden += OnTabContentHidden;
    }

    private void OnTabContentShown(string contentIdentifier)
    {
        if (!teamsAccessState.IsUnlocked() || !showFiber.IsTerminated)
            return;
        var controller = controllersFactory.CreateTutorialViewController(contentIdentifier);
        current = (contentIdentifier, controller);
        showFiber.Start(controller.ShowView(new()));
    }

    /// <summary>
    /// A tab hidden before its tutorial was gone through (its screen closed behind an error, say) takes the
    /// tutorial with it, so that it does not come up over the garden; it shows the next time the tab does.
    /// </summary>
    private void OnTabContentHidden(string contentIdentifier)
    {
        if (current is not { } shown || shown.Identifier != contentIdentifier || showFiber.IsTerminated)
            return;
        current = null;
        shown.Controller.DismissView();
    }
}
