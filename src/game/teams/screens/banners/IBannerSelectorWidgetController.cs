/*
 * Contract for the logic behind one picker cell, which reports a selection together with its
 * banner so that one listener can serve many cells.
 */
namespace CorvaneModules.TeamBanners;

public interface IBannerSelectorWidgetController
{
    bool IsBannerSelected { get; }

    IBanner Banner { get; }

    event Action<IBanner> BannerSelected;

    void Setup();

    void TearDown();

    void SelectBanner();

    void DeselectBanner();

    void SetAsCurrent();

    CorvaneModules.BriskUi.UIElement GetUIElement();
}
