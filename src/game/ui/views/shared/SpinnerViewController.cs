/*
 * Opens the progress view through the view manager and closes it with 0 as the argument.
 */
namespace CorvaneModules.BriskUi.SharedViewControllers;

/// <inheritdoc/>
public sealed class SpinnerViewController : ISpinnerViewController
{
    public IUIView ShowSpinnerView(string message) => UIViewManager.Instance.ShowView<ProgressView>(message).View;

    public void CloseSpinnerView(IUIView uiView) => uiView.Close(0);
}
