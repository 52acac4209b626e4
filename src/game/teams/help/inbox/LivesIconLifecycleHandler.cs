/*
 * Ties the lives picture to the tab events. A created picture that is no template is registered
 * and hidden, and each tab shown afterwards switches it on or off. Teardown makes the handler
 * forget it.
 */
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamInboxForRureze;

/// <summary>Takes each new lives picture of the team screen, and shows it exactly while the inbox's tab shows.</summary>
public sealed class LivesIconLifecycleHandler : ComponentLifecycleHandler<LivesIcon>
{
    private readonly ILivesIconHandler livesIconHandler;

    public LivesIconLifecycleHandler(ILivesIconHandler livesIconHandler, ITeamTabEvents teamTabEvents)
        : base(InitializationTiming.Created)
    {
        this.livesIconHandler = livesIconHandler;
        // Goes through the handler rather than a certain picture, so one subscription serves
        // whichever picture is held when a tab shows.
        teamTabEvents.TabContentShown += identifier =>
            livesIconHandler.Show(identifier == InboxTabButtonController.INBOX);
    }

    protected override void InitializeComponent(LivesIcon component)
    {
        if (component.SceneObject.IsTemplate)
            return;
        livesIconHandler.SetIcon(component);
        livesIconHandler.Show(false);
    }

    protected override void TeardownComponent(LivesIcon component) => livesIconHandler.Forget(component);
}
