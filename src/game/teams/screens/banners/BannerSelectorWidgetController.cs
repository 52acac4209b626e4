/*
 * Connects one banner to one picker cell. Construction creates the cell, Setup fills it and
 * subscribes to presses, and TearDown unsubscribes. A press does not select the cell directly: it
 * raises BannerSelected, and the group then selects or deselects its cells.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamBanners;

/// <summary>One cell of the picker; its cell is made with it.</summary>
public sealed class BannerSelectorWidgetController(IBanner banner, IWidgetProvider widgetProvider)
    : IBannerSelectorWidgetController
{
    private readonly IBannerSelectorWidget bannerSelectorWidget = widgetProvider.InstantiateBannerSelectorWidget();

    /// <summary>
    /// Changes together with the frame; the group reads it to find the choice.
    /// </summary>
    public bool IsBannerSelected { get; private set; }

    public IBanner Banner => banner;

    public event Action<IBanner> BannerSelected = delegate { };

    public void Setup()
    {
        bannerSelectorWidget.SetBanner(banner);
        bannerSelectorWidget.HideCheckMark();
        bannerSelectorWidget.BannerPressed += OnBannerPressed;
    }

    /// <summary>
    /// Pairs with Setup, which would subscribe twice if repeated without this.
    /// </summary>
    public void TearDown() => bannerSelectorWidget.BannerPressed -= OnBannerPressed;

    public void SelectBanner()
    {
        bannerSelectorWidget.Select();
        IsBannerSelected = true;
    }

    public void DeselectBanner()
    {
        bannerSelectorWidget.Deselect();
        IsBannerSelected = false;
    }

    public void SetAsCurrent() => bannerSelectorWidget.ShowCheckMark();

    public UIElement GetUIElement() => bannerSelectorWidget.UIElement;

    private void OnBannerPressed() => BannerSelected(banner);
}
