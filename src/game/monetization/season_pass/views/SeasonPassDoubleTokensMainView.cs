/*
 * Shows the double points notice with a countdown to its end. The controller presents the view,
 * hands it the feature's end time and yields until the view is closing or the presenter reports a
 * closing result; it watches that state and does not use OnClosed.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassDoubleTokensMainView : IUIView
{
    void UpdateTimer(DateTime? endsAtTime);
    new event Action OnClosed;
}

/// <summary>A weekend of double season points is on: what it means and how long it lasts.</summary>
public sealed class SeasonPassDoubleTokensMainView : UIView, ISeasonPassDoubleTokensMainView
{
    [Authored]
    private UILabel timerText = null!;

    /// <summary>
    /// Created at the first UpdateTimer, since the label is not yet filled in when the view is
    /// constructed. Later calls reuse it, so a single fiber writes to the label; a null end hides
    /// the label and ends that fiber.
    /// </summary>
    private SeasonPassCountdown? countdown;

    public new event Action OnClosed = () => { };

    public void UpdateTimer(DateTime? endsAtTime) => (countdown ??= new(timerText)).Start(endsAtTime);

    public void ContinueClicked(UIEvent e)
    {
        Close(0);
        OnClosed();
    }

    /// <summary>
    /// The countdown loops without an end of its own, so the view that owns it has to stop it here.
    /// </summary>
    protected override void OnDestroy()
    {
        countdown?.Stop();
        base.OnDestroy();
    }
}

public interface ISeasonPassDoubleTokensMainViewController
{
    IEnumerator ShowView();
}

public sealed class SeasonPassDoubleTokensMainViewController(
    ISeasonPassDoubleTokensFeatureHandler seasonPassDoubleTokensFeatureHandler,
    ISeasonPassDoubleTokensMainView seasonPassDoubleTokensMainView,
    IViewPresenter viewPresenter
) : ISeasonPassDoubleTokensMainViewController
{
    public IEnumerator ShowView()
    {
        var showing = viewPresenter.ShowViewInstance(seasonPassDoubleTokensMainView);
        seasonPassDoubleTokensMainView.UpdateTimer(
            SeasonPassTime.EndOf(seasonPassDoubleTokensFeatureHandler.GetFeatureEndTime())
        );
        // A change of the full screen releases the view without a close of its own.
        while (!seasonPassDoubleTokensMainView.IsClosing && showing.ClosingResult is null)
            yield return null;
    }
}
