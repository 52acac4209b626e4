/*
 * Shows the request tutorial once from the chat and remembers that it was seen. The trigger's
 * Setup reads the stored flag and must run before ShowIfValid, which otherwise takes the tutorial
 * as unseen. ShowIfValid then waits on a fresh view controller until its view is closed or gone,
 * and only afterwards saves the flag.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.TeamChatForRureze;

namespace CorvaneModules.TeamLevelHelps;

public interface IRequestLevelHelpTutorialViewController
{
    IEnumerator ShowView();
}

/// <summary>Shows the request tutorial until it is pressed.</summary>
public sealed class RequestLevelHelpTutorialViewController(IViewProvider viewProvider)
    : IRequestLevelHelpTutorialViewController
{
    private IRequestLevelHelpTutorialView? view;

    public IEnumerator ShowView()
    {
        var shown = view = viewProvider.ShowRequestLevelHelpTutorialView();
        shown.Pressed += OnPressed;
        // Tied to the fiber's exit rather than placed after the loop, so that stopping the fiber
        // early also drops the handler.
        yield return new Fiber.OnExit(() => shown.Pressed -= OnPressed);
        // Polls once a frame; a closing result or a view no longer alive ends the wait.
        while (shown is UIView { ClosingResult: null } open && open.IsAlive())
            yield return null;
    }

    private void OnPressed()
    {
        if (view is null)
            return;
        // Unsubscribing first lets only one press count. The later removal on exit then finds
        // nothing to remove, which is harmless in C#.
        view.Pressed -= OnPressed;
        // The 0 is a result, not null, so it ends the loop in ShowView.
        if (view is UIView { ClosingResult: null } open && open.IsAlive())
            open.Close(0);
    }
}

public interface IRequestLevelHelpTutorialViewControllerFactory
{
    IRequestLevelHelpTutorialViewController CreateRequestLevelHelpTutorialViewController();
}

/// <inheritdoc cref="IRequestLevelHelpTutorialViewControllerFactory"/>
public sealed class RequestLevelHelpTutorialViewControllerFactory(IViewProvider viewProvider)
    : IRequestLevelHelpTutorialViewControllerFactory
{
    public IRequestLevelHelpTutorialViewController CreateRequestLevelHelpTutorialViewController() =>
        new RequestLevelHelpTutorialViewController(viewProvider);
}

/// <summary>Shows the request tutorial once, the first time the chat shows while level help runs.</summary>
public sealed class RequestLevelHelpTutorialTrigger(
    ILocalStorageString localStoredState,
    ITeamLevelHelpActivation activation,
    IRequestLevelHelpTutorialViewControllerFactory viewControllerFactory
) : IChatTutorialTrigger
{
    private bool hasSeenTutorial;

    /// <summary>
    /// Any non-empty text counts as seen; ShowIfValid writes "1".
    /// </summary>
    public void Setup() => hasSeenTutorial = !string.IsNullOrEmpty(localStoredState.Load());

    public void TearDown() { }

    public IEnumerator ShowIfValid()
    {
        // While level help is off nothing is stored, so a later call can still show the tutorial.
        if (hasSeenTutorial || !activation.IsActive())
            yield break;
        yield return viewControllerFactory.CreateRequestLevelHelpTutorialViewController().ShowView();
        // Saved only after the view has ended, so a game closed meanwhile shows it again.
        localStoredState.Save("1");
        CorvanePlayerPrefs.SaveSoon();
        hasSeenTutorial = true;
    }
}

/// <summary>Makes the request tutorial's trigger for one chat list.</summary>
public sealed class RequestLevelHelpTutorialTriggerFactory(
    ILocalStorageString localStoredState,
    ITeamLevelHelpActivation activation,
    IRequestLevelHelpTutorialViewControllerFactory viewControllerFactory
) : IChatTutorialTriggerFactory
{
    public const string StoredFlagKey = "RequestLevelHelpTutorialTrigger";

    public IChatTutorialTrigger CreateTutorialTrigger(IChatListWidgetController chatListWidgetController) =>
        new RequestLevelHelpTutorialTrigger(localStoredState, activation, viewControllerFactory);
}
