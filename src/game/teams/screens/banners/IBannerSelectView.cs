using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamBanners;

/// <summary>The picker: a grid of every banner, and a button that confirms the one selected.</summary>
public interface IBannerSelectView
{
    event Action ConfirmPressed;
    event Action ClosePressed;

    /// <summary>Fills the grid with these cells in order, and scrolls it to its top.</summary>
    void RecreateGrid(List<UIElement> listElements);
}
