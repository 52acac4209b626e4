using CorvaneModules.BriskUi;

namespace CorvaneModules.LevelCalendar;

/// <summary>How the calendar works, shown before its first showing and from its info button.</summary>
public interface ILevelCalendarInfoView : IUIView
{
    event Action CloseViewClicked;

    void Close();
}

/// <inheritdoc cref="ILevelCalendarInfoView"/>
public sealed class LevelCalendarInfoView : UIView, ILevelCalendarInfoView
{
    public event Action CloseViewClicked = () => { };

    public void Close() => Close(0);

    public void CloseInfoView(UIEvent e) => CloseViewClicked();
}

/// <summary>Shows the info view until it is closed.</summary>
public interface ILevelCalendarInfoViewController : IFiberRunnable
{
    /// <summary>True when a change of the full screen released the view before the player closed it.</summary>
    bool Released { get; }
}

/// <inheritdoc cref="ILevelCalendarInfoViewController"/>
public sealed class LevelCalendarInfoViewController(
    ILevelCalendarAssetFactory assetFactory,
    IViewPresenter viewPresenter
) : ILevelCalendarInfoViewController
{
    public bool Released { get; private set; }

    public IEnumerator Run()
    {
        if (assetFactory.CreateInfoView() is not { } view)
            yield break;
        view.CloseViewClicked += view.Close;
        // A change of screen releases the view without closing it: the showing then ends all the same.
        var showing = viewPresenter.ShowViewInstance(view);
        while (view.ClosingResult is null && showing.ClosingResult is null)
            yield return null;
        Released = view.ClosingResult is null;
    }

    public void OnExit() { }
}

/// <summary>Shows the popup info view until it is closed.</summary>
public interface ILevelCalendarPopupInfoViewController
{
    IEnumerator ShowInfoView();

    /// <summary>True when a change of the full screen released the view before the player closed it.</summary>
    bool Released { get; }
}

/// <inheritdoc cref="ILevelCalendarPopupInfoViewController"/>
public sealed class LevelCalendarPopupInfoViewController(
    ILevelCalendarAssetFactory assetFactory,
    IViewPresenter viewPresenter,
    ILevelCalendarSpotlightController spotlightController
) : ILevelCalendarPopupInfoViewController
{
    private bool viewClosed;

    public bool Released { get; private set; }

    public IEnumerator ShowInfoView()
    {
        viewClosed = false;
        if (assetFactory.CreatePopupInfoView() is not { } view)
            yield break;
        view.CloseViewClicked += OnClosed;
        var showing = viewPresenter.ShowViewInstance(view);
        if (view.LevelCalendarSpotLight is { } spotLight)
            spotlightController.UpdateSpotlight(spotLight);
        while (!viewClosed && showing.ClosingResult is null)
            yield return null;
        Released = !viewClosed;
        view.CloseViewClicked -= OnClosed;
        view.Close();
    }

    private void OnClosed() => viewClosed = true;
}
