using CorvaneModules.BriskUi;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.Localization;

namespace CorvaneModules.TeamFundamentals;

/// <summary>
/// The one spinner that every team call shares, without a count: a second show while it is open is ignored, and the
/// first close closes it.
/// </summary>
public sealed class WaitMessageViewController(ISpinnerViewController spinnerViewController) : IWaitMessageViewController
{
    private IUIView? view;

    /// <summary>A spinner closed by other means, or gone with its scene, counts as none.</summary>
    public bool IsViewOpen() => view is { ClosingResult: null } && view.SceneObject.IsAlive();

    public void ShowWaitMessage()
    {
        if (!IsViewOpen())
            view = spinnerViewController.ShowSpinnerView(L.Get("Please wait"));
    }

    public void CloseWaitMessage()
    {
        if (IsViewOpen())
            spinnerViewController.CloseSpinnerView(view!);
    }
}
