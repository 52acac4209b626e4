/*
 * Runs the selector from opening to result as one coroutine. ShowView builds the choices, hooks up
 * the events and then waits frame by frame, while the handlers record the chosen type and close
 * the view. The fields hold the state of a single showing, and isClosed is never reset, so each
 * showing needs its own controller.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>
/// One choice for each kind of help registered, in registration order; Request stays disabled until one is chosen
/// and asks for the last chosen. Closing asks for nothing; a view closed any other way keeps the last choice.
/// </summary>
public sealed class RequestSelectorViewController(
    IViewProvider viewProvider,
    IGeneralHelpRequestProviderRegistry generalHelpRequestProviderRegistry
) : IRequestSelectorViewController
{
    private readonly List<IRequestSelectButtonController> requestSelectButtonControllers = [];
    private IRequestSelectorView? requestSelectorView;
    private ChatMessageType selectedRequestType = ChatMessageType.Undefined;
    private bool isClosed;

    public IEnumerator ShowView(EnumeratorResult<IShowRequestSelectorViewResult> result)
    {
        var view = requestSelectorView = viewProvider.ShowRequestSelectorView();
        foreach (var provider in generalHelpRequestProviderRegistry.GetAllProviders())
        {
            var button = provider.CreateRequestSelectButtonController();
            button.Setup();
            requestSelectButtonControllers.Add(button);
        }
        view.SetupButtons(requestSelectButtonControllers);
        view.DisableRequestButton();
        // Listening starts only after Request was disabled, so a selection always enables it
        // afterwards.
        foreach (var button in requestSelectButtonControllers)
            button.Selected += OnSelected;
        view.RequestPressed += Close;
        view.InfoPressed += OnInfoPressed;
        view.ClosePressed += OnClosePressed;
        while (!HasClosed(view))
            yield return null;
        // A view closed from elsewhere did not pass through Close, so its handlers are still
        // attached and are removed here.
        if (!isClosed)
            TearDown();
        result.value = new ShowRequestSelectorViewResult(selectedRequestType);
    }

    /// <summary>
    /// A real view counts as closed once it has a closing result or is no longer alive; any other
    /// implementation relies on the flag that TearDown sets.
    /// </summary>
    private bool HasClosed(IRequestSelectorView view) =>
        view is UIView shown ? shown.ClosingResult is not null || !shown.IsAlive() : isClosed;

    private void OnSelected(IRequestSelectButtonController selected)
    {
        selectedRequestType = selected.RequestType;
        requestSelectorView?.EnableRequestButton();
        // Deselect raises Deselected, not Selected, so this does not call itself again. With
        // choices A, B and C, selecting B deselects A and C.
        foreach (var other in requestSelectButtonControllers.Where(button => button != selected))
            other.Deselect();
    }

    private void OnInfoPressed() { }

    private void OnClosePressed()
    {
        // Cleared before closing, because ShowView reads this field for its result. Request calls
        // Close directly and so keeps the choice.
        selectedRequestType = ChatMessageType.Undefined;
        Close();
    }

    private void Close()
    {
        if (isClosed)
            return;
        // Sets isClosed and detaches the handlers before the view closes, so a second call returns
        // early.
        TearDown();
        (requestSelectorView as UIView)?.Close(0);
    }

    private void TearDown()
    {
        isClosed = true;
        if (requestSelectorView is { } view)
        {
            view.RequestPressed -= Close;
            view.InfoPressed -= OnInfoPressed;
            view.ClosePressed -= OnClosePressed;
        }
        foreach (var button in requestSelectButtonControllers)
        {
            button.Selected -= OnSelected;
            button.TearDown();
        }
    }
}
