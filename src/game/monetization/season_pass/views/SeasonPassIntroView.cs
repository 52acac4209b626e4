using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassIntroView : IUIView
{
    event Action OnCloseClicked;
    event Action OnContinueClicked;

    void Initialize(ISeasonPassActivation activation);
}

/// <summary>Introduces a new season: how long it still runs, counted down once a second, with Close and Continue.</summary>
public sealed class SeasonPassIntroView : UIView, ISeasonPassIntroView
{
    [Authored]
    private UILabel timeLeftLabel = null!;

    private readonly Fiber fiber = new(FiberBucket.Update);
    private ISeasonPassActivation? activation;

    public event Action OnCloseClicked = () => { };
    public event Action OnContinueClicked = () => { };

    public void Initialize(ISeasonPassActivation activation)
    {
        this.activation = activation;
        RefreshLabel();
        fiber.Start(Refresh());
    }

    public void CloseClicked(UIEvent e)
    {
        OnCloseClicked();
        Close(0);
    }

    public void ContinueClicked(UIEvent e)
    {
        OnContinueClicked();
        Close(0);
    }

    /// <summary>The countdown stops with the view, so that it never writes into a label that went away.</summary>
    protected override void OnDestroy()
    {
        fiber.Terminate();
        base.OnDestroy();
    }

    private IEnumerator Refresh()
    {
        while (true)
        {
            yield return FiberHelper.Wait(1);
            if (IsClosing)
                yield break;
            RefreshLabel();
        }
    }

    /// <summary>An instance without an end has no countdown: its seconds left reach the largest count there is.</summary>
    private void RefreshLabel()
    {
        if (activation is null || !timeLeftLabel.IsAlive())
            return;
        var seconds = activation.GetSecondsLeft();
        timeLeftLabel.SceneObject.SetActive(seconds < int.MaxValue);
        timeLeftLabel.text = Text(seconds);
    }

    public static string Text(int secondsLeft) =>
        L.FormatSecondsAsColumnSeparated(secondsLeft, L.Get("Ended"), TimeFormatOptions.None);
}

public interface ISeasonPassIntroViewController
{
    /// <summary>
    /// Ends once the player pressed Close or Continue, which one is not told, or once a change of the full screen
    /// released the view.
    /// </summary>
    IEnumerator ShowView();
}

/// <inheritdoc/>
public sealed class SeasonPassIntroViewController(
    ISeasonPassActivation seasonPassActivation,
    IViewPresenter viewPresenter,
    ISeasonPassIntroView seasonPassIntroView
) : ISeasonPassIntroViewController
{
    private bool viewClosed;

    public IEnumerator ShowView()
    {
        seasonPassIntroView.OnCloseClicked += OnClosed;
        seasonPassIntroView.OnContinueClicked += OnClosed;
        seasonPassIntroView.Initialize(seasonPassActivation);
        var showing = viewPresenter.ShowViewInstance(seasonPassIntroView);
        // A change of the full screen releases the view without a press of its own buttons.
        while (!viewClosed && showing.ClosingResult is null)
            yield return null;
        if (!viewClosed)
            OnClosed();
    }

    private void OnClosed()
    {
        seasonPassIntroView.OnCloseClicked -= OnClosed;
        seasonPassIntroView.OnContinueClicked -= OnClosed;
        viewClosed = true;
    }
}
