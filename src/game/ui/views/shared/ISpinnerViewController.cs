namespace CorvaneModules.BriskUi.SharedViewControllers;

/// <summary>Shows the shared progress view while something is waited for.</summary>
public interface ISpinnerViewController
{
    IUIView ShowSpinnerView(string message);

    void CloseSpinnerView(IUIView uiView);
}
