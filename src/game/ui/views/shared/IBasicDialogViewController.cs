namespace CorvaneModules.BriskUi.SharedViewControllers;

/// <summary>Shows the shared message box.</summary>
public interface IBasicDialogViewController
{
    /// <summary>Without a second caption the box has one button.</summary>
    IUIView ShowBasicDialogView(string header, string message, string button0, string? button1 = null);

    IEnumerator WaitForClosingResult(IUIView uiView, EnumeratorResult<object> result);

    void CloseBasicDialogView(IUIView uiView);
}
