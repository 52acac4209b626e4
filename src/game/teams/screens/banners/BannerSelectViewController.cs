/*
 * Runs one opening of the banner picker and delivers the choice through the result object.
 * ShowView builds the cells, marks the preselected and the current banner, then waits for the view
 * to close. The press handlers store the choice in selectedBanner before closing. An instance
 * serves one opening, since isClosed is not reset.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamBanners;

/// <summary>One opening of the picker: the selection is read only when confirmed; any other close chooses nothing.</summary>
public sealed class BannerSelectViewController(
    IViewProvider viewProvider,
    IBannerSelectorWidgetControllerGroup controllerGroup
) : IBannerSelectViewController
{
    private IBannerSelectView? bannerSelectView;
    private IBanner selectedBanner = Banner.Null;
    private bool isClosed;

    public IEnumerator ShowView(string? defaultBannerId, string currentBannerId, EnumeratorResult<IBanner> result)
    {
        var view = bannerSelectView = viewProvider.ShowBannerSelectView();
        // Creates the cells, so it has to precede the grid and both markings.
        controllerGroup.Setup();
        view.RecreateGrid(controllerGroup.GetBannerUIElements());
        if (string.IsNullOrEmpty(defaultBannerId))
            controllerGroup.SelectDefaultBanner();
        else
            controllerGroup.SelectBanner(defaultBannerId);
        controllerGroup.SetCurrentBanner(currentBannerId);
        view.ConfirmPressed += OnConfirmPressed;
        view.ClosePressed += OnClosePressed;
        while (!HasClosed(view))
            yield return null;
        // Still Banner.Null if the view closed without either handler running.
        result.value = selectedBanner;
    }

    /// <summary>
    /// isClosed decides for a view that is not a UIView and so has no ClosingResult.
    /// </summary>
    private bool HasClosed(IBannerSelectView view) =>
        view is UIView shown ? shown.ClosingResult is not null || !shown.IsAlive() : isClosed;

    private void OnConfirmPressed()
    {
        // Read before Close, whose TearDown empties the group; afterwards the answer would be
        // Banner.Null.
        selectedBanner = controllerGroup.GetSelectedBanner();
        Close();
    }

    private void OnClosePressed()
    {
        selectedBanner = Banner.Null;
        Close();
    }

    private void Close()
    {
        isClosed = true;
        if (bannerSelectView is { } view)
        {
            view.ConfirmPressed -= OnConfirmPressed;
            view.ClosePressed -= OnClosePressed;
        }
        controllerGroup.TearDown();
        (bannerSelectView as UIView)?.Close(0);
    }
}
