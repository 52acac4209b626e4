/*
 * Creates the tutorial view, fills it with the bank's current numbers and keeps its routine
 * running until the view has a closing result.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.PiggyBankRureze;

/// <summary>Shows the tutorial view until it closes.</summary>
public sealed class PiggyBankTutorialViewController(
    IPiggyBank bank,
    IAssetModelFactory assetModelFactory,
    IViewPresenter viewPresenter
) : IPiggyBankTutorialViewController
{
    private IPiggyBankTutorialView? view;

    public IEnumerator Run()
    {
        var shown = view = assetModelFactory.Build().CreatePiggyBankTutorialView();
        shown.DismissClicked += HandleDismissClicked;
        shown.Initialize(bank.GetCoinsMultiplier(), bank.GetMinCoinsRequired(), bank.GetMaxCoinsCapacity());
        viewPresenter.ShowViewInstance(shown);
        // A view that is not a UIView fails the pattern, so the routine then ends without waiting.
        while (shown is UIView { ClosingResult: null })
            yield return null;
    }

    public void OnExit() { }

    private void HandleDismissClicked()
    {
        // Once a closing result is set, further taps do nothing.
        if (view is UIView { ClosingResult: null } shown)
            shown.Close(0);
    }
}
