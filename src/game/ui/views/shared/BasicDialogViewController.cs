/*
 * Opens message boxes through the view manager, waits for their result and closes them.
 */
namespace CorvaneModules.BriskUi.SharedViewControllers;

/// <inheritdoc/>
public sealed class BasicDialogViewController : IBasicDialogViewController
{
    public IUIView ShowBasicDialogView(string header, string message, string button0, string? button1 = null) =>
        UIViewManager.Instance.ShowView<MessageBoxView>(header, message, button0, button1).View;

    public IEnumerator WaitForClosingResult(IUIView uiView, EnumeratorResult<object> result)
    {
        // Must run while the view is open: the state listens for the release only from here on,
        // and an earlier one would leave the wait without an end.
        var showing = new UIViewManager.UIViewStateGeneric<IUIView>(UIViewManager.Instance, uiView);
        yield return showing.WaitForClose();
        result.value = showing.ClosingResult!;
    }

    public void CloseBasicDialogView(IUIView uiView) => uiView.Close(0);
}
