using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamBanners;

/// <summary>The picker's cells, of which at most one is selected.</summary>
public interface IBannerSelectorWidgetControllerGroup
{
    void Setup();

    void SelectDefaultBanner();

    void SelectBanner(string bannerId);

    void SetCurrentBanner(string bannerId);

    IBanner GetSelectedBanner();

    List<UIElement> GetBannerUIElements();

    void TearDown();
}
