/*
 * Runs the tutorials of a chat list one after another on a single fiber. CreateTutorialsForList
 * comes first and sets up a trigger for each registered factory, ShowTutorials may then be called
 * repeatedly, and TearDownTutorials ends the run.
 */
namespace CorvaneModules.TeamChatForRureze;

/// <inheritdoc cref="IChatTutorialQueue"/>
public sealed class ChatTutorialQueue(ITeamChatTutorialRegistry teamChatTutorialRegistry) : IChatTutorialQueue
{
    private readonly Fiber showFiber = new();
    private List<IChatTutorialTrigger> tutorialTriggers = [];

    public void CreateTutorialsForList(IChatListWidgetController chatListWidgetController)
    {
        tutorialTriggers = [];
        foreach (var factory in teamChatTutorialRegistry.GetAll())
        {
            var trigger = factory.CreateTutorialTrigger(chatListWidgetController);
            trigger.Setup();
            tutorialTriggers.Add(trigger);
        }
    }

    public void ShowTutorials()
    {
        // The fiber walks a copy, since changing the list during a foreach would throw.
        if (showFiber.IsTerminated)
            showFiber.Start(ShowAll([.. tutorialTriggers]));
    }

    public void TearDownTutorials()
    {
        // Stopped first, so that no tutorial is still running while its trigger is torn down.
        showFiber.Terminate();
        foreach (var trigger in tutorialTriggers)
            trigger.TearDown();
        tutorialTriggers.Clear();
    }

    private static IEnumerator ShowAll(List<IChatTutorialTrigger> triggers)
    {
        foreach (var trigger in triggers)
            yield return trigger.ShowIfValid();
    }
}
